/*
 * Checks that a looping ShowMotion moves its object at first, settles at Pose.Identity once input
 * has been absent long enough, and moves again after a key press.
 */
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Tests.Core;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;

namespace Tamko.Game.Tests.Scenes;

public sealed class ShowMotionTests
{
    [Theory]
    [InlineData(MotionKind.Pulse, 1.6f, 0.04f)]
    [InlineData(MotionKind.Pulse, 2.4f, 0.05f)]
    [InlineData(MotionKind.Bounce, 0.9f, 18f)]
    public void A_looping_decoration_left_alone_rests_at_its_plain_pose_and_the_next_key_starts_it_again(MotionKind kind, float duration, float strength)
    {
        SceneObject button = null!;
        var run = TestWorld.Loose(world =>
        {
            button = world.Create("Play");
            button.Add(new ShowMotion { motion = kind, duration = duration, strength = strength, loop = true });
        });

        // Stops half a second short of the quiet limit; the next wait crosses it, then allows one
        // round at quiet pace plus 0.1 s.
        run.Seconds(IdleWatch.QuietSeconds - 0.5);
        Assert.NotEqual(Pose.Identity, button.Pose);
        // Slower, then at rest by the end of its round.
        run.Seconds(0.5 + duration / IdleWatch.QuietPace + 0.1);
        Assert.Equal(Pose.Identity, button.Pose);
        // A loop could merely pass through the plain pose, so it is checked again later.
        run.Seconds(5);
        Assert.Equal(Pose.Identity, button.Pose);

        run.Keys("Tab").Frames(3);
        Assert.NotEqual(Pose.Identity, button.Pose);
    }
}
