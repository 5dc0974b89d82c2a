using Tamko.Platform.Services;

namespace Tamko.Game.Family;

/// <summary>The pictures a child can take for themselves: bright, and far apart for a child who cannot read.</summary>
public static class ChildPictures
{
    public static readonly IReadOnlyList<string> All = ["cat", "dog", "duck", "fish", "teddy", "balloon", "car", "flower"];

    /// <summary>
    /// The picture a child shows: their own, or for a child without one (a list rebuilt from the files found), the
    /// first one no child before them shows, so no two children look alike.
    /// </summary>
    public static string Of(Profile profile, IReadOnlyList<Profile> everyone)
    {
        var taken = everyone.Select(p => p.Picture).Where(All.Contains).ToHashSet(StringComparer.Ordinal);
        foreach (var other in everyone)
        {
            var picture = All.Contains(other.Picture) ? other.Picture : Free(taken);
            taken.Add(picture);
            if (other.PreferencePath == profile.PreferencePath) return picture;
        }
        return All.Contains(profile.Picture) ? profile.Picture : Free(taken);
    }

    /// <summary>The first picture none of <paramref name="others"/> shows, for a new child.</summary>
    public static string FirstFree(IReadOnlyList<Profile> others)
        => Free(others.Select(p => Of(p, others)).ToHashSet(StringComparer.Ordinal));

    private static string Free(HashSet<string> taken) => All.FirstOrDefault(p => !taken.Contains(p)) ?? All[0];
}
