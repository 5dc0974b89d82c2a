namespace Tamko.Platform.Services;

/// One child who plays on this computer: a preference file of their own, a name (may be empty: the picture
/// alone tells a child who cannot read which is theirs) and the name of their picture.
public sealed record Profile(string PreferencePath, string Name, string Picture)
{
    /// The preference file's name inside the profiles' folder ("child-2.json").
    public string FileName => Path.GetFileName(PreferencePath);
}
