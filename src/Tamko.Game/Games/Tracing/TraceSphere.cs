using System.Globalization;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Games.Tracing;

/// <summary>
/// A numbered sphere of a trace or a maze. Touched in its turn (its number is the one its controller expects),
/// it turns red, bursts, tells the controller to expect the next number, beeps and goes 0.2 seconds later; the
/// kinds of sphere add their own steps to that. Touched out of turn it does nothing, or counts a mistake.
/// </summary>
public abstract class TraceSphere : Behaviour, ISceneCheck
{
    /// <summary>The colour a sphere takes the moment it is passed.</summary>
    public static readonly Color PassedColor = new(1, 0, 0, 1);

    /// <summary>How long a passed sphere stays before it goes.</summary>
    public const double LeaveDelay = 0.2;

    /// <summary>The object that carries the controller whose expected number this sphere reads and advances.</summary>
    public SceneObject? gameController;

    /// <summary>The sphere's number in the trace order, from 1.</summary>
    public int sphereID;

    /// <summary>Burst effect made where the sphere is passed.</summary>
    public SceneObject? particle;

    /// <summary>Played when the sphere goes; it must sit on another object, since the sphere's own goes with it.</summary>
    public AudioSource? beep;

    /// <summary>Run the stamp-count check when the sphere is passed.</summary>
    public bool gameControllerOk;

    /// <summary>The sphere's copy of its controller's expected number.</summary>
    public int mainID;

    /// <summary>The controller on <see cref="gameController"/>.</summary>
    protected abstract ISphereOrder? Order { get; }

    protected override void OnCreated() => mainID = Order?.ExpectedID ?? mainID;

    public virtual IEnumerable<SceneProblem> Validate()
    {
        if (gameController == null) yield return new SceneProblem("gameController", "needs the object with the sphere's controller, is empty");
        else if (Order == null) yield return new SceneProblem("gameController", $"\"{gameController.Name}\" carries no controller for this kind of sphere");
        if (sphereID < 1) yield return new SceneProblem("sphereID", $"must be 1 or more, is {sphereID}");
        if (beep != null && beep.Owner == Owner) yield return new SceneProblem("beep", "sits on the sphere, which goes away as it plays");
    }

    /// <summary>The sphere is being touched: passed if it is the expected one.</summary>
    public void ColliderTrigger()
    {
        var order = Order;
        if (order == null) return;
        mainID = order.ExpectedID;
        CountMistake(order);
        if (mainID != sphereID) return;
        Reveal();
        mainID += 1;
        SegmentPoint();
        var look = Owner.Get<SpriteRenderer>();
        if (look != null) look.Color = PassedColor;
        order.ExpectedID = mainID;
        if (particle != null)
        {
            var burst = CreateFrom(particle);
            burst.LocalRotation = System.Numerics.Vector3.Zero;
            burst.WorldPosition = Owner.WorldPosition;
        }
        StartRoutine(Leave());
        Progress();
        if (gameControllerOk) CheckStamps();
    }

    private IEnumerator<Wait?> Leave()
    {
        yield return Wait.ForSeconds(LeaveDelay);
        beep?.Play();
        Owner.SetActive(false);
    }

    /// <summary>The mistake rule, for the kinds that have it.</summary>
    protected virtual void CountMistake(ISphereOrder order) { }

    /// <summary>What a passed sphere reveals, for the kinds that do.</summary>
    protected virtual void Reveal() { }

    /// <summary>The point a passed sphere gives the path drawn through the spheres, for the kinds that draw one.</summary>
    protected virtual void SegmentPoint() { }

    /// <summary>The progress a passed sphere adds, for the kinds that show it.</summary>
    protected virtual void Progress() { }

    /// <summary>The stamp-count check, for the kinds that have it.</summary>
    protected virtual void CheckStamps() { }

    /// <summary>
    /// A sphere touched more than two numbers early counts one mistake, once; spheres one or two numbers ahead
    /// are simply not yet due.
    /// </summary>
    protected void MistakeRule(ISphereOrder order, bool outOrder, ref bool hitMistake)
    {
        if (outOrder || hitMistake || sphereID == mainID || sphereID <= mainID + 2) return;
        Log("SphereID and MainID doesn't match");
        order.Mistakes += 1;
        hitMistake = true;
        Log("Hit Mistake " + order.Mistakes.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The stamp-count check: a painting of fewer than five stamps per number is too thin ("Sprite Less");
    /// otherwise <paramref name="pass"/> marks the level's controller done.
    /// </summary>
    protected void StampCount(int maximumFalse, int finalID, TouchIns? brush, Action pass)
    {
        int least = 5 * finalID;
        int stamps = brush?.listCount ?? 0;
        Log("maximum false" + maximumFalse.ToString(CultureInfo.InvariantCulture));
        Log("minimum list count " + least.ToString(CultureInfo.InvariantCulture));
        Log("current list count " + stamps.ToString(CultureInfo.InvariantCulture));
        if (stamps < least) Log("Sprite Less");
        else pass();
    }

    /// <summary>The brush on the object named "Main Camera".</summary>
    protected TouchIns? FindBrush() => World.Find("Main Camera", includeInactive: true)?.Get<TouchIns>();
}
