using System.Reflection;
using Beeproof.Game.Platform;

namespace Beeproof.Game.Tests.Platform;

/// <summary>An <see cref="SDK_Interface"/> that writes down the name and arguments of every call it gets.</summary>
public class SdkSpy : DispatchProxy
{
    public List<(string Method, object?[] Args)> Calls { get; } = new();

    public IEnumerable<string> Names => Calls.Select(c => c.Method);

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        Calls.Add((targetMethod!.Name, args ?? Array.Empty<object?>()));
        return null;
    }

    public static (SDK_Interface Sdk, SdkSpy Spy) Create()
    {
        var sdk = Create<SDK_Interface, SdkSpy>();
        return (sdk, (SdkSpy)(object)sdk);
    }

    /// <summary>Calls every operation of <paramref name="sdk"/> once with plain arguments; returns their names.</summary>
    public static List<string> CallEveryOperation(SDK_Interface sdk)
    {
        var names = new List<string>();
        foreach (var m in typeof(SDK_Interface).GetMethods())
        {
            var args = m.GetParameters().Select(p => p.ParameterType == typeof(string) ? "x"
                : p.ParameterType == typeof(bool) ? true
                : (object)new rewardCallback_Delegate(() => { })).ToArray();
            m.Invoke(sdk, args);
            names.Add(m.Name);
        }
        return names;
    }
}
