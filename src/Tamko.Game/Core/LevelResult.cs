using Tamko.Platform.Services;

namespace Tamko.Game.Core;

/// <summary>
/// Writing a level's result under its key: a star value (10, 20 or 30) or the done mark "ok". A finished level
/// never becomes unfinished by being played again, and a replay never lowers the stars it has earned.
/// </summary>
public static class LevelResult
{
    public const string DoneMark = "ok";

    /// <summary>Stores <paramref name="stars"/> unless the key already holds as many or more; true if it wrote.</summary>
    public static bool StoreStars(PreferenceStore prefs, string key, int stars)
    {
        if (prefs.HasKey(key) && prefs.GetInt(key, 0) >= stars) return false;
        prefs.SetInt(key, stars);
        return true;
    }

    /// <summary>Stores the done mark where the key holds no result yet; true if it wrote.</summary>
    public static bool MarkDone(PreferenceStore prefs, string key)
    {
        if (key.Length == 0 || prefs.HasKey(key)) return false;
        prefs.SetString(key, DoneMark);
        return true;
    }
}
