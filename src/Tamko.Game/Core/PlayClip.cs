using Tamko.Platform.Animation;
using Tamko.Platform.Core;

namespace Tamko.Game.Core;

/// <summary>Plays one clip of another object once at a chosen speed (a memory card turning over).</summary>
public sealed class PlayClip : Behaviour
{
    public SceneObject? character;
    public string clipName = "";
    public float speed = 1f;

    protected override void OnFrame()
    {
        var player = character?.Get<ClipPlayer>();
        if (player != null)
        {
            player.Stop();
            var clip = player[clipName];
            if (clip != null) clip.Speed = speed;
            player.Play(clipName);
        }
        Enabled = false;
    }
}
