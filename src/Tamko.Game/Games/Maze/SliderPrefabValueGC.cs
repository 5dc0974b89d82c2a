using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Maze;

/// <summary>
/// The maze's progress bar (the <see cref="Slider"/> on its own object): glides towards the progress of the maze
/// controller on <see cref="prefabScript"/>, with an effect on its handle while it fills and a burst when full.
/// </summary>
public sealed class SliderPrefabValueGC : Behaviour
{
    /// <summary>The object that carries the <see cref="MazeController"/>.</summary>
    public SceneObject? prefabScript;

    /// <summary>Effect on the bar's handle, shown while the bar holds something and is not yet full.</summary>
    public SceneObject? particleHandle;

    /// <summary>Effect shown when the bar is full.</summary>
    public SceneObject? particleExplosion;

    protected override void OnFrame()
    {
        var slider = Owner.Get<Slider>();
        var maze = prefabScript?.Get<MazeController>();
        if (slider == null || maze == null) return;
        float t = Math.Clamp(3f * Time.DeltaTime, 0f, 1f);
        slider.Value += (maze.sliderValueGC - slider.Value) * t;
        if (slider.Value > 0.95f)
        {
            particleHandle?.SetActive(false);
            particleExplosion?.SetActive(true);
        }
        else
        {
            particleHandle?.SetActive(slider.Value >= 0.05f);
        }
    }
}
