using System.Globalization;
using Tamko.Game.Family;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Dressing;

/// <summary>
/// How far the child has come through a section of the map, read from the level results when the object
/// starts: the levels finished and the stars earned, as words, as a bar, and as one mark per finished level.
/// </summary>
public sealed class SectionProgress : Behaviour
{
    /// <summary>The section's levels, in order.</summary>
    public List<int> levels = new();

    /// <summary>Shows "finished / levels".</summary>
    public Label? finished;

    /// <summary>Shows "stars / most stars".</summary>
    public Label? stars;

    /// <summary>The bar's filling, as wide as the bar when every level is finished; its pivot is its left end.</summary>
    public SceneObject? barFill;
    public float barWidth;

    /// <summary>One per level, in order: shown once that level is finished.</summary>
    public List<SceneObject> marks = new();

    public int Finished { get; private set; }
    public int Stars { get; private set; }

    protected override void OnStarted()
    {
        var keys = levels.Select(l => l.ToString(CultureInfo.InvariantCulture)).ToList();
        Finished = keys.Count(Prefs.HasKey);
        Stars = keys.Sum(k => ChildReport.StarsOf(Prefs, k));
        if (finished != null) finished.Text = $"{Finished} / {levels.Count}";
        if (stars != null) stars.Text = $"{Stars} / {3 * levels.Count}";
        if (barFill?.Rect != null)
        {
            barFill.Rect.Size = barFill.Rect.Size with { X = levels.Count == 0 ? 0 : barWidth * Finished / levels.Count };
            barFill.SetActive(Finished > 0);
        }
        for (int i = 0; i < marks.Count && i < keys.Count; i++)
            marks[i].SetActive(Prefs.HasKey(keys[i]));
    }
}
