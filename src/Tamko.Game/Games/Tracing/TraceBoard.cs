using System.Numerics;
using Tamko.Game.Audio;
using Tamko.Game.Scenes;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Games.Tracing;

/// <summary>Builds what the trace and maze boards share: the numbered spheres, their burst and the level's finale.</summary>
public static class TraceBoard
{
    /// <summary>The colour of a sphere that waits to be passed.</summary>
    public static readonly Color Waiting = Color.Hex("#FFE45C");

    /// <summary>The highest number a sphere can show.</summary>
    public const int MostSpheres = 20;

    /// <summary>
    /// A numbered sphere at a world point: its picture in front of the painting and a sphere collider of
    /// <paramref name="radius"/> world units, which the brush's stamps and the finger find.
    /// </summary>
    public static SceneObject Sphere(World world, SceneObject parent, int number, Vector3 at, float radius)
    {
        var obj = world.Create("Sphere " + number, parent);
        obj.LocalPosition = at;
        obj.Add(new SpriteRenderer { Sprite = new Sprite("trace.ball." + number), Color = Waiting, Size = new Vector2(2 * radius), SortingOrder = 10 });
        obj.Add(new SphereCollider { Radius = radius });
        return obj;
    }

    /// <summary>The burst a passed sphere makes: a template of bright bits in world units.</summary>
    public static SceneObject Burst()
    {
        var burst = new SceneObject("Sphere Burst");
        burst.Add(new ParticleBurst { Count = 26, Speed = 5.5f, Lifetime = 0.9f, Size = 0.2f, Gravity = -7f });
        return burst;
    }

    /// <summary>The sound a sphere plays as it goes; on an object of its own, as the sphere's goes with it.</summary>
    public static AudioSource Beep(World world, SceneObject parent)
    {
        var obj = world.Create("Beep", parent);
        var beep = obj.Add(new AudioSource { Clip = Sounds.Get("beep") });
        obj.Add(new SoundFxVolumeGet());
        return beep;
    }

    /// <summary>The controller's sound (its finale), at the sound-effect volume.</summary>
    public static AudioSource Finale(SceneObject controller)
    {
        var source = controller.Add(new AudioSource { Clip = Sounds.Fanfare });
        controller.Add(new SoundFxVolumeGet());
        return source;
    }

    /// <summary>Confetti over the board, shown at the end; off until then.</summary>
    public static SceneObject Confetti(World world, Vector3 at)
    {
        var obj = world.Create("Final Confetti");
        obj.LocalPosition = at;
        obj.Add(new ParticleBurst { Count = 90, Speed = 9f, Lifetime = 1.6f, Size = 0.24f, Gravity = -8f });
        obj.SetActive(false);
        return obj;
    }

    /// <summary>A design point of a 100 x 100 box (y down) on a square board of <paramref name="size"/> world units centred at <paramref name="centre"/>.</summary>
    public static Vector3 OnBoard(Vector2 design, Vector3 centre, float size)
        => new(centre.X + (design.X - 50f) / 100f * size, centre.Y - (design.Y - 50f) / 100f * size, 0);
}
