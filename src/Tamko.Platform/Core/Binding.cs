namespace Tamko.Platform.Core;

/// <summary>
/// An action bound to a widget (a button press, a slider change) as data: a target and what to do with it.
/// Keeping the target apart from the action lets a template copy point its bindings at the copied objects.
/// </summary>
public sealed class Binding
{
    private readonly Action<object, float> _act;

    private Binding(object target, Action<object, float> act, string description)
    {
        Target = target;
        _act = act;
        Description = description;
    }

    /// <summary>The object or behaviour the action works on.</summary>
    public object Target { get; }

    public string Description { get; }

    public void Invoke(float value = 0f) => _act(Target, value);

    /// <summary>Runs an action on the target. The action must not capture scene objects: it gets the target.</summary>
    public static Binding Call<T>(T target, Action<T> act, string? description = null) where T : class
        => new(target, (t, _) => act((T)t), description ?? $"call on {Describe(target)}");

    /// <summary>Runs an action with a slider's value.</summary>
    public static Binding CallWithValue<T>(T target, Action<T, float> act, string? description = null) where T : class
        => new(target, (t, v) => act((T)t, v), description ?? $"call with value on {Describe(target)}");

    /// <summary>Switches a behaviour on.</summary>
    public static Binding Enable(Behaviour behaviour)
        => new(behaviour, (t, _) => ((Behaviour)t).Enabled = true, $"enable {Describe(behaviour)}");

    /// <summary>Switches an object on.</summary>
    public static Binding Activate(SceneObject obj)
        => new(obj, (t, _) => ((SceneObject)t).SetActive(true), $"activate {obj.Name}");

    /// <summary>Switches an object off.</summary>
    public static Binding Deactivate(SceneObject obj)
        => new(obj, (t, _) => ((SceneObject)t).SetActive(false), $"deactivate {obj.Name}");

    internal Binding WithTarget(object target) => new(target, _act, Description);

    private static string Describe(object target) => target switch
    {
        Behaviour b => $"{b.GetType().Name} of {b.Owner?.Name}",
        SceneObject o => o.Name,
        _ => target.GetType().Name,
    };
}
