using Tamko.Platform.Core;

namespace Tamko.Game.Scenes.Dressing;

/// <summary>
/// The stars of a final panel: each time the panel is shown, reads the level's stored star value (10, 20 or 30)
/// and lights that many of its three stars, one after the other.
/// </summary>
public sealed class StarsFromResult : Behaviour
{
    /// <summary>The level key to read.</summary>
    public string levelKey = "";

    /// <summary>The three earned-star pictures, left to right; the unearned ones stay as drawn underneath.</summary>
    public List<SceneObject> yellowStars = new();

    /// <summary>Plays as each star lights up.</summary>
    public Tamko.Platform.Audio.AudioSource? starSound;

    public float interval = 0.45f;

    /// <summary>Stars earned, as shown now.</summary>
    public int shown;

    protected override void OnEnabled()
    {
        foreach (var s in yellowStars) s.SetActive(false);
        int value = Prefs.GetInt(levelKey, 0);
        int stars = value >= 30 ? 3 : value >= 20 ? 2 : value >= 10 ? 1 : 0;
        // A finished level shows at least one star even if its result is the done mark.
        if (stars == 0 && Prefs.HasKey(levelKey)) stars = Prefs.GetString(levelKey) == "ok" ? 3 : 1;
        shown = 0;
        StartRoutine(Light(stars));
    }

    private IEnumerator<Wait?> Light(int stars)
    {
        for (int i = 0; i < stars && i < yellowStars.Count; i++)
        {
            yield return Wait.ForRealSeconds(interval);
            yellowStars[i].SetActive(true);
            shown = i + 1;
            if (starSound != null)
            {
                starSound.Volume = Prefs.HasKey("VolumeFX") ? Prefs.GetFloat("VolumeFX") : 1f;
                starSound.Play();
            }
        }
    }
}
