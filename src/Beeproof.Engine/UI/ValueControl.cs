namespace Beeproof.Engine.UI;

/// <summary>
/// A control holding a value from 0 to 1 (a slider, a scroll bar): setting <see cref="Value"/> clamps it,
/// places the control's parts and tells the listeners of <see cref="OnValueChanged"/> when it changed;
/// <see cref="SetValueWithoutNotify"/> only places the parts.
/// </summary>
public abstract class ValueControl : Component
{
    private float value;

    protected ValueControl(float initial) => value = Math.Clamp(initial, 0f, 1f);

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (v == this.value) return;
            this.value = v;
            Place();
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>Sets the value shown without telling the listeners (a view or panel showing its own state).</summary>
    public void SetValueWithoutNotify(float v)
    {
        value = Math.Clamp(v, 0f, 1f);
        Place();
    }

    /// <summary>Puts the control's parts where the value says.</summary>
    protected abstract void Place();

    protected override void Awake() => Place();
}
