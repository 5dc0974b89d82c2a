using System.Globalization;
using Tamko.Game.Core;
using Tamko.Game.Menu;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.ColourByNumber;

/// <summary>
/// A colour-by-number picture: a palette of numbered paints and regions that each need one of them. When it
/// becomes active it writes each region's sum or difference, then brings in the palette and the regions one
/// after another; every frame it checks whether every region is painted, and after half a minute it starts the
/// regions' hints. A finished picture stores the done mark and the map position, shows the final image and,
/// three seconds later, the award panel. A finished picture played again keeps its done mark meanwhile, so
/// leaving it half painted does not lock the levels after it. A number key picks the paint of that number, as a
/// tap on it does, and leaves the keyboard's focus on the picture, where the arrows and Enter choose a region.
/// </summary>
public sealed class BrushNumberController : Behaviour, ISceneCheck, IKeyHandler
{
    /// <summary>Seconds after the first frame before the hints start.</summary>
    public const double HintSeconds = 30;

    /// <summary>Seconds between two palette entries or regions coming in.</summary>
    public const double IntroStepSeconds = 0.1;

    /// <summary>Seconds from the last region painted to the award panel.</summary>
    public const double AwardSeconds = 3;

    /// <summary>The palette entries; entry k (1 to 9) is picked by PickColor k, entry 0 by nothing.</summary>
    public SceneObject[] brushColor = Array.Empty<SceneObject>();

    /// <summary>The regions, each with a <see cref="BrushNumberTrigger"/>.</summary>
    public SceneObject[] colorPickObject = Array.Empty<SceneObject>();

    /// <summary>The colour number picked last; 0 before any pick.</summary>
    public int pickedColor;

    /// <summary>The paint picked last; clear before any pick.</summary>
    public Color selectedColor;

    /// <summary>The level's key in the preference store.</summary>
    public string prefsName = "";

    public SceneObject? awardPanel;
    public SceneObject? finalImage;

    /// <summary>Each region's label as the scene gave it, so a second set-up reads the number and not a sum.</summary>
    private readonly Dictionary<SceneObject, string> _plainLabels = new();

    /// <summary>The hint routine running, and the game time of the last frame step.</summary>
    private Routine? _hints;
    private double _lastFrameStep;

    public IEnumerable<SceneProblem> Validate()
    {
        if (string.IsNullOrEmpty(prefsName)) yield return new SceneProblem("prefsName", "needs the level key, is empty");
        if (brushColor.Length > 10)
            yield return new SceneProblem("brushColor", $"has {brushColor.Length} entries; only entries 1 to 9 can be picked");
        var paints = new HashSet<int>();
        for (int k = 1; k < brushColor.Length && k <= 9; k++)
        {
            var entry = brushColor[k];
            string field = $"brushColor[{k}]";
            if (entry == null)
            {
                yield return new SceneProblem(field, "no palette entry set");
                continue;
            }
            field += $" \"{entry.Name}\"";
            if (ColourNumber(entry) is int n) paints.Add(n);
            else yield return new SceneProblem(field, "needs a label among its children holding its colour number in digits");
            if (entry.Get<Image>() == null) yield return new SceneProblem(field, "has no Image holding its paint");
            if (entry.Get<Outline>() == null) yield return new SceneProblem(field, "has no Outline to show it is picked");
            if (entry.Get<PlayAudio>() == null) yield return new SceneProblem(field, "has no PlayAudio for its sound");
        }
        for (int i = 0; i < colorPickObject.Length; i++)
        {
            var region = colorPickObject[i];
            string field = $"colorPickObject[{i}]";
            if (region == null)
            {
                yield return new SceneProblem(field, "no region set");
                continue;
            }
            field += $" \"{region.Name}\"";
            if (region.Get<BrushNumberTrigger>() == null) yield return new SceneProblem(field, "has no BrushNumberTrigger");
            if (region.Get<Image>() == null) yield return new SceneProblem(field, "has no Image to paint");
            if (region.Get<Button>() == null) yield return new SceneProblem(field, "has no Button to tap");
            if (region.Get<PlayAudio>() == null) yield return new SceneProblem(field, "has no PlayAudio for its sound");
            if (region.GetInChildren<Animator>(includeInactive: true) == null) yield return new SceneProblem(field, "has no Animator among its children for its hint");
            if (region.GetInParents<BrushNumberController>() != this) yield return new SceneProblem(field, "does not lie under this controller, so its taps cannot find it");
            // A region needs a colour number from 1 up (its sums and differences are drawn below it) that the palette has.
            if (ColourNumber(region) is not int code || code < 1)
                yield return new SceneProblem(field, "needs a label among its children holding a colour number of 1 or more");
            else if (!paints.Contains(code))
                yield return new SceneProblem(field, $"needs colour {code}, which no pickable palette entry has");
        }
    }

    private static int? ColourNumber(SceneObject obj)
        => int.TryParse(obj.GetInChildren<Label>(includeInactive: true)?.Text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;

    protected override void OnEnabled()
    {
        // The level key is not deleted here: a finished picture stays finished until it is painted again.
        foreach (var entry in brushColor) entry?.SetActive(false);
        foreach (var region in colorPickObject)
        {
            if (region == null) continue;
            region.SetActive(false);
            var trigger = region.Get<BrushNumberTrigger>();
            var label = region.GetInChildren<Label>(includeInactive: true);
            if (trigger == null || label == null) continue;
            if (!_plainLabels.TryGetValue(region, out var plain)) _plainLabels[region] = plain = label.Text;
            int n = int.Parse(plain, NumberStyles.None, CultureInfo.InvariantCulture);
            trigger.colorCode = n;
            if (trigger.mix)
            {
                // Flags the scene data set stay set: a drawn sum leaves a subtraction flag as it was.
                if (Random.Range(1, 3) == 2) trigger.subtraction = true;
                else trigger.addition = true;
            }
            if (trigger.addition)
            {
                int b = Random.Range(0, n);
                label.Text = Digits(b) + "+" + Digits(n - b);
            }
            if (trigger.subtraction)
            {
                int b = Random.Range(0, n);
                label.Text = Digits(n + b) + "-" + Digits(b);
            }
            if (trigger.single) label.Text = plain;
        }
        StartRoutine(StartAnimation());
    }

    private static string Digits(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The intro: the paints come in one by one, then the regions.</summary>
    public IEnumerator<Wait?> StartAnimation()
    {
        foreach (var entry in brushColor)
        {
            entry?.SetActive(true);
            yield return Wait.ForSeconds(IntroStepSeconds);
        }
        foreach (var region in colorPickObject)
        {
            region?.SetActive(true);
            yield return Wait.ForSeconds(IntroStepSeconds);
        }
        foreach (var region in colorPickObject)
            region?.Get<BrushNumberTrigger>()?.activateButton?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (IsComplete()) StartRoutine(LoadLevelDelay());
        // A hint routine started every frame would switch the hints on every frame from half a minute after the
        // first one, and each one ends after its half minute: one routine that keeps doing so while the frames go
        // on does the same without piling up thirty seconds of routines.
        _lastFrameStep = Time.Time;
        if (_hints is null or { IsFinished: true } || _hints.Owner != this) _hints = StartRoutine(FadeInOutAnimationStart());
    }

    private bool IsComplete()
    {
        if (colorPickObject.Length == 0) return false;
        foreach (var region in colorPickObject)
            if (region?.Get<BrushNumberTrigger>() is not { ok: true }) return false;
        return true;
    }

    /// <summary>
    /// The hint: half a minute on, every region's hint animation is switched on, and again every frame as long as
    /// the controller's frame step ran within the last half minute.
    /// </summary>
    public IEnumerator<Wait?> FadeInOutAnimationStart()
    {
        yield return Wait.ForSeconds(HintSeconds);
        while (true)
        {
            foreach (var region in colorPickObject)
            {
                var hint = region?.GetInChildren<Animator>(includeInactive: true);
                if (hint != null) hint.Enabled = true;
            }
            yield return null;
            if (Time.Time - _lastFrameStep > HintSeconds) yield break;
        }
    }

    public bool OnKey(string key)
    {
        if (key.Length != 1 || key[0] < '1' || key[0] > '9') return false;
        foreach (var entry in brushColor)
        {
            if (entry == null || ColourNumber(entry) != key[0] - '0' || !World.Focus.IsReachable(entry)) continue;
            World.Pointer.PressOn(entry);
            World.Pointer.ReleaseKeyboardPointer();
            return true;
        }
        return false;
    }

    public void PickColor1() => PickColor(1);
    public void PickColor2() => PickColor(2);
    public void PickColor3() => PickColor(3);
    public void PickColor4() => PickColor(4);
    public void PickColor5() => PickColor(5);
    public void PickColor6() => PickColor(6);
    public void PickColor7() => PickColor(7);
    public void PickColor8() => PickColor(8);
    public void PickColor9() => PickColor(9);

    private void PickColor(int k)
    {
        if (k >= brushColor.Length || brushColor[k] == null) return;
        var entry = brushColor[k];
        if (ColourNumber(entry) is int n) pickedColor = n;
        var image = entry.Get<Image>();
        if (image != null) selectedColor = image.Color;
        foreach (var other in brushColor)
        {
            var outline = other?.Get<Outline>();
            if (outline != null) outline.Enabled = false;
        }
        var own = entry.Get<Outline>();
        if (own != null) own.Enabled = true;
        var sound = entry.Get<PlayAudio>();
        if (sound != null) sound.Enabled = true;
    }

    /// <summary>The end of the level; started again every frame while the picture stays finished.</summary>
    public IEnumerator<Wait?> LoadLevelDelay()
    {
        // The store ignores writes of the value it already holds, so the runs after the first save nothing.
        Prefs.SetString(prefsName, LevelResult.DoneMark);
        finalImage?.SetActive(true);
        yield return Wait.ForSeconds(AwardSeconds);
        awardPanel?.SetActive(true);
        float x = (float)World.Scenes.CurrentIndex / World.Scenes.Count;
        ScrollCenterScript.scrollVertical = x;
        Prefs.SetFloat("Menu Scroll Position", x > 0.75f ? 1f : x);
    }
}
