namespace Beeproof.Engine;

/// <summary>
/// A system that advances in fixed steps (the physics world). The frame loop calls <see cref="Step"/> once per
/// 0.02 s of accumulated frame time, after the components' Update; the stepper dispatches its own contact
/// callbacks right after each step.
/// </summary>
public interface IFixedStepper
{
    void Step(float dt);
}
