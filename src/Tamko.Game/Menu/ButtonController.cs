using System.Globalization;
using Tamko.Game.Core;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Menu;

/// <summary>A level button of the map: open or locked, and its stars, read once when the map starts.</summary>
public sealed class ButtonController : Behaviour
{
    /// <summary>First levels of each run of 20: always open.</summary>
    private static readonly int[] SectionStarts = { 1, 21, 41, 61, 81, 101, 121 };

    /// <summary>The level the button opens.</summary>
    public int buttonNumber;

    /// <summary>When set, its level number replaces <see cref="buttonNumber"/>.</summary>
    public QuestionLoader01? questionLoader;

    /// <summary>The part of the button shown when the level is open.</summary>
    public SceneObject? buttonOK;

    public SceneObject? star1Dark;
    public SceneObject? star2Dark;
    public SceneObject? star3Dark;
    public SceneObject? star1White;
    public SceneObject? star2White;
    public SceneObject? star3White;
    public SceneObject? star1Yellow;
    public SceneObject? star2Yellow;
    public SceneObject? star3Yellow;

    /// <summary>The level star value read at start (0 for the done mark).</summary>
    public int levelScore;

    protected override void OnStarted()
    {
        if (questionLoader != null) buttonNumber = questionLoader.LevelNumber;
        var button = Owner.Get<Button>();

        if (Prefs.HasKey(Key(buttonNumber - 1)))
        {
            buttonOK?.SetActive(true);
        }
        else
        {
            buttonOK?.SetActive(false);
            if (button != null) button.Interactable = false;
        }

        if (Prefs.HasKey(Key(buttonNumber)))
        {
            StopAnimation();
            buttonOK?.SetActive(true);
            levelScore = Prefs.GetInt(Key(buttonNumber));
            switch (levelScore)
            {
                case 10: ShowStars(star1Yellow, star2White, star3White); break;
                case 20: ShowStars(star1Yellow, star2Yellow, star3White); break;
                case 30: ShowStars(star1Yellow, star2Yellow, star3Yellow); break;
            }
        }
        else
        {
            ShowStars();
        }

        if (Array.IndexOf(SectionStarts, buttonNumber) >= 0)
        {
            buttonOK?.SetActive(true);
            if (button != null) button.Interactable = true;
        }
    }

    private static string Key(int level) => level.ToString(CultureInfo.InvariantCulture);

    // A finished level's button stops inviting the child to play it.
    private void StopAnimation()
    {
        var animator = buttonOK?.Get<Animator>();
        if (animator != null) animator.Enabled = false;
        var clips = buttonOK?.Get<ClipPlayer>();
        if (clips != null) clips.Enabled = false;
    }

    /// <summary>Activates the given star objects and deactivates the button's others.</summary>
    private void ShowStars(params SceneObject?[] shown)
    {
        foreach (var star in new[] { star1Dark, star2Dark, star3Dark, star1White, star2White, star3White, star1Yellow, star2Yellow, star3Yellow })
            star?.SetActive(Array.IndexOf(shown, star) >= 0);
    }
}
