/*
 * Renders the bank's sounds by name and checks their level, length, edges and repeatability. The
 * general theories take their cases from SoundBank.Names, so a newly added sound is covered
 * without editing them. The exact name list and the table of durations are written by hand and
 * have to be kept in step with the bank.
 */
namespace Tamko.SoundKit.Tests;

public class SoundBankTests
{
    public static TheoryData<string> AllNames => [.. SoundBank.Names];

    /// <summary>
    /// Music is left out because it loops and has to keep sounding at its edges, where an effect
    /// must be near silence.
    /// </summary>
    public static TheoryData<string> Effects => [.. SoundBank.Names.Where(name => name != "music")];

    [Fact]
    public void Names_AreExactlyTheGamesSounds()
    {
        Assert.Equal(
            ["beep", "card", "fanfare", "music", "pop", "right", "tap", "tick", "wrong"],
            SoundBank.Names.Order());
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Render_IsFiniteAudibleAndNeverClips(string name)
    {
        float[] samples = SoundBank.Render(name);

        Assert.NotEmpty(samples);
        Assert.All(samples, sample => Assert.True(float.IsFinite(sample)));
        // Max passes over NaN when real numbers are present, so the finite check above has to come
        // separately.
        float peak = samples.Max(Math.Abs);
        Assert.InRange(peak, 0.1f, 1f);
    }

    [Theory]
    [InlineData("tap", 0.02, 0.12)]
    [InlineData("pop", 0.04, 0.2)]
    [InlineData("beep", 0.08, 0.3)]
    [InlineData("right", 0.5, 0.75)]
    [InlineData("wrong", 0.3, 0.5)]
    [InlineData("card", 0.05, 0.2)]
    [InlineData("fanfare", 1.7, 2.5)]
    [InlineData("tick", 0.03, 0.12)]
    [InlineData("music", 30, 60)]
    public void Render_LastsAsLongAsTheSoundIsMeantTo(string name, double minSeconds, double maxSeconds)
    {
        double seconds = SoundBank.Render(name).Length / (double)SoundBank.SampleRate;

        Assert.InRange(seconds, minSeconds, maxSeconds);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_StartsAndEndsInSilence_SoItDoesNotClick(string name)
    {
        float[] samples = SoundBank.Render(name);

        Assert.InRange(Math.Abs(samples[0]), 0f, 0.01f);
        // Checking a run of 64 samples, not just the last, keeps a chance zero crossing from
        // passing as silence.
        Assert.InRange(samples[^64..].Max(Math.Abs), 0f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Render_IsTheSameEveryTime(string name)
    {
        Assert.Equal(SoundBank.Render(name), SoundBank.Render(name));
    }

    [Fact]
    public void Render_UnknownName_ThrowsNamingIt()
    {
        var error = Assert.Throws<ArgumentException>(() => SoundBank.Render("kazoo"));

        Assert.Contains("kazoo", error.Message);
    }
}
