namespace Tamko.Platform.Rendering;

/// <summary>How lines and particles are shaded: a shader chosen by name and its named colours ("_Color").</summary>
public sealed class Material
{
    /// <summary>The shaders the renderer knows.</summary>
    public static readonly IReadOnlyList<string> KnownShaders = new[] { "Diffuse", "Particles/Additive", "Sprites/Default" };

    private readonly Dictionary<string, Color> _colors = new();

    private Material(string shader) => Shader = shader;

    public string Shader { get; }

    /// <summary>Additive blending: colours add up and glow.</summary>
    public bool Additive => Shader == "Particles/Additive";

    /// <summary>A material for a shader found by name; null when no such shader exists.</summary>
    public static Material? FromShader(string shaderName)
        => KnownShaders.Contains(shaderName) ? new Material(shaderName) : null;

    public void SetColor(string name, Color color) => _colors[name] = color;

    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.White;

    public bool HasColor(string name) => _colors.ContainsKey(name);

    public Material Copy()
    {
        var m = new Material(Shader);
        foreach (var (k, v) in _colors) m._colors[k] = v;
        return m;
    }
}
