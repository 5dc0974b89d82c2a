using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Menu;
using Tamko.Platform.Animation;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.DotToDot;

/// <summary>
/// A dot-to-dot picture: the dots are reached one after another, in order; a black line runs from the last dot
/// reached to the finger and is fixed between two dots when the next one is reached, and each dot reached goes
/// with a burst and a beep. Only the current dot's collider is on, so only it can be reached. When the level is
/// declared done the full drawing shows, then the final image and the award panel; the done mark and the map
/// position are stored. A finished picture played again keeps its done mark meanwhile, so leaving it half
/// drawn does not lock the levels after it.
/// </summary>
public sealed class LineColl : Behaviour, ISceneCheck
{
    /// <summary>Seconds before the next dot's hint starts.</summary>
    public const double HintSeconds = 3;

    /// <summary>Width of the lines, in world units.</summary>
    public const float LineWidth = 0.1f;

    /// <summary>Depth of the following line's loose end.</summary>
    public const float PointerDepth = -9f;

    /// <summary>The level's key in the preference store.</summary>
    public string prefsName = "";

    /// <summary>The line that follows the finger; none before the first dot.</summary>
    public LineRenderer? line;

    /// <summary>Where the last dot reached was.</summary>
    public Vector3 lastPos;

    /// <summary>A line follows the finger.</summary>
    public bool lineExist;

    /// <summary>The finger's world point, the loose end of the following line.</summary>
    public Vector3 mousePos;

    /// <summary>The dots, in the order they are reached; each has a sphere collider and a hint animator.</summary>
    public SceneObject[] SphereArray = Array.Empty<SceneObject>();

    /// <summary>The current dot, the only one whose collider is on.</summary>
    public int activeSphereNumber;

    /// <summary>The level is done.</summary>
    public bool ok;

    public SceneObject? finalImage;
    public SceneObject? breathParticle;

    /// <summary>The partial drawing; every line drawn is made its child.</summary>
    public SceneObject? halfDrawing;

    /// <summary>The full drawing, present but invisible until the end.</summary>
    public SceneObject? drawing;

    /// <summary>The burst made at each dot reached.</summary>
    public SceneObject? particle;

    public AudioSource? beep;
    public SceneObject? awardPanel;

    public IEnumerable<SceneProblem> Validate()
    {
        if (string.IsNullOrEmpty(prefsName)) yield return new SceneProblem("prefsName", "needs the level key, is empty");
        if (SphereArray.Length == 0) yield return new SceneProblem("SphereArray", "needs the dots, is empty");
        else if (halfDrawing == null) yield return new SceneProblem("halfDrawing", "needs the partial drawing that holds the lines, is empty");
        for (int i = 0; i < SphereArray.Length; i++)
        {
            var dot = SphereArray[i];
            if (dot == null)
                yield return new SceneProblem($"SphereArray[{i}]", "no dot set");
            else if (dot.Get<SphereCollider>() == null)
                yield return new SceneProblem($"SphereArray[{i}] \"{dot.Name}\"", "has no SphereCollider to be reached through");
        }
    }

    protected override void OnStarted()
    {
        // The level key is not deleted here: a finished picture stays finished until it is drawn again.
        finalImage?.SetActive(false);
        breathParticle?.SetActive(false);
        if (drawing != null)
        {
            drawing.SetActive(true);
            ShowImage(drawing, false);
        }
        if (halfDrawing != null) ShowImage(halfDrawing, true);
        foreach (var dot in SphereArray) SetCollider(dot, false);
        if (activeSphereNumber < SphereArray.Length) SetCollider(SphereArray[activeSphereNumber], true);
    }

    protected override void OnFrame()
    {
        if (lineExist && line != null && World.MainCamera is { } camera)
        {
            var p = camera.ScreenToWorld(World.Pointer.Position);
            mousePos = new Vector3(p.X, p.Y, PointerDepth);
            SetPoints(line, lastPos, mousePos);
        }
        if (ok) StartRoutine(LoadLevelDelay());
    }

    /// <summary>The finger has reached the current dot.</summary>
    public void NextLineCollEvent()
    {
        int a = activeSphereNumber;
        if (a >= SphereArray.Length) return;
        var dot = SphereArray[a];
        if (line != null && a > 0) SetPoints(line, SphereArray[a - 1].WorldPosition, dot.WorldPosition);

        var made = World.Create("Line");
        line = made.Add(new LineRenderer
        {
            Material = Material.FromShader("Diffuse"),
            StartWidth = LineWidth,
            EndWidth = LineWidth,
            StartColor = Color.Black,
            EndColor = Color.Black,
            UseWorldSpace = true,
            SortingOrder = 2,
        });
        made.SetParent(halfDrawing, keepWorldPosition: true);
        SetPoints(line, lastPos, dot.WorldPosition);

        lastPos = dot.WorldPosition;
        SetCollider(dot, false);
        dot.SetActive(false);
        if (particle != null)
        {
            var burst = CreateFrom(particle);
            burst.WorldPosition = lastPos;
            burst.LocalRotation = Vector3.Zero;
        }
        beep?.Play();

        if (a < SphereArray.Length - 1)
        {
            if (SphereArray[a + 1].ActiveSelf) StartRoutine(SphereAnimation());
            activeSphereNumber = a + 1;
            SetCollider(SphereArray[a + 1], true);
        }
        lineExist = true;
    }

    /// <summary>Declares the level done.</summary>
    public void Ok() => ok = true;

    /// <summary>The hint: a few seconds on, the dot that is current then starts to pulse.</summary>
    public IEnumerator<Wait?> SphereAnimation()
    {
        yield return Wait.ForSeconds(HintSeconds);
        if (activeSphereNumber >= SphereArray.Length) yield break;
        var hint = SphereArray[activeSphereNumber].GetInChildren<Animator>(includeInactive: true);
        if (hint != null) hint.Enabled = true;
    }

    /// <summary>The end of the level; started again every frame while the level stays done.</summary>
    public IEnumerator<Wait?> LoadLevelDelay()
    {
        float x = (float)World.Scenes.CurrentIndex / World.Scenes.Count;
        ScrollCenterScript.scrollVertical = x;
        float v = x > 0.75f ? 1f : x;
        if ((double)v < 0.2) v = 0f;
        // The store ignores writes of the value it already holds, so the runs after the first save nothing.
        Prefs.SetFloat("Menu Scroll Position", v);
        Prefs.SetString(prefsName, LevelResult.DoneMark);

        lineExist = false;
        foreach (var dot in SphereArray) dot?.SetActive(false);
        if (drawing != null) ShowImage(drawing, true);
        breathParticle?.SetActive(true);
        yield return Wait.ForSeconds(2);
        finalImage?.SetActive(true);
        halfDrawing?.SetActive(false);
        yield return Wait.ForSeconds(1);
        drawing?.SetActive(false);
        yield return Wait.ForSeconds(4);
        awardPanel?.SetActive(true);
    }

    private static void SetPoints(LineRenderer line, Vector3 from, Vector3 to)
    {
        line.Points.Clear();
        line.Points.Add(from);
        line.Points.Add(to);
    }

    private static void SetCollider(SceneObject? dot, bool on)
    {
        var collider = dot?.Get<SphereCollider>();
        if (collider != null) collider.Enabled = on;
    }

    /// <summary>A drawing's picture: a sprite in the world or an image on a canvas.</summary>
    private static void ShowImage(SceneObject obj, bool on)
    {
        var sprite = obj.Get<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = on;
        var image = obj.Get<Image>();
        if (image != null) image.Enabled = on;
    }
}
