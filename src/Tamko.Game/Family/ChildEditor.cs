using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Services;
using Tamko.Platform.Ui;

namespace Tamko.Game.Family;

/// <summary>
/// A child's picture and name, for a new child or to change them. A tap takes a picture; the name is typed on the
/// keyboard or pasted, in any script (what <see cref="NameText"/> lets a name hold, as the letters come, up to
/// twelve letters; Backspace takes the last letter back, Enter is OK, or presses what the keyboard's focus is on
/// while it shows) and may stay empty, as the picture alone tells a child which is theirs. OK adds the new child,
/// who then plays, or keeps the change.
/// </summary>
public sealed class ChildEditor : Behaviour, IKeyHandler, ITextHandler
{
    /// <summary>The editor's overlay, shown while it is open.</summary>
    public SceneObject? overlay;
    public Label? nameLabel;

    /// <summary>Shown while the name is empty ("TYPE A NAME").</summary>
    public SceneObject? placeholder;

    /// <summary>The picture tiles, in the order of <see cref="ChildPictures.All"/>.</summary>
    public List<SceneObject> pictureTiles = new();

    /// <summary>The mark behind the picture taken.</summary>
    public SceneObject? ring;

    public string childName = "";
    public int picture;

    /// <summary>The text cursor, shown after the last letter and blinking, half a second on and half off.</summary>
    public const string Caret = "|";
    public const double CaretBlink = 0.5;

    /// <summary>The name with the cursor after it and without, made once per change so that blinking makes nothing.</summary>
    private string _withCaret = Caret;
    private bool _caretShown;

    /// <summary>The child being changed; null for a new child.</summary>
    public Profile? editing;

    /// <summary>Told of a change once it is kept (the parents' page shows the new name and picture).</summary>
    public Action<Profile>? changed;

    /// <summary>Opens the editor for a new child (null) or to change <paramref name="profile"/>.</summary>
    public void Open(Profile? profile)
    {
        var others = World.Profiles?.Profiles.Where(p => profile == null || p.PreferencePath != profile.PreferencePath).ToList() ?? new List<Profile>();
        editing = profile;
        childName = profile?.Name ?? "";
        var shown = profile != null && World.Profiles != null ? ChildPictures.Of(profile, World.Profiles.Profiles) : ChildPictures.FirstFree(others);
        overlay?.SetActive(true);
        SelectPicture(Math.Max(0, ChildPictures.All.ToList().IndexOf(shown)));
        ShowName();
    }

    public void Close() => overlay?.SetActive(false);

    public void SelectPicture(int index)
    {
        if (index < 0 || index >= ChildPictures.All.Count) return;
        picture = index;
        if (ring != null && index < pictureTiles.Count) ring.LocalPosition = pictureTiles[index].LocalPosition;
    }

    /// <summary>Adds the new child, who plays from now on, or keeps the change.</summary>
    public void Confirm()
    {
        var book = World.Profiles;
        if (book == null) return;
        var art = ChildPictures.All[picture];
        if (editing == null)
        {
            if (book.IsFull) return;
            ChildSwitch.Choose(World, book.Add(childName, art));
            return;
        }
        var kept = book.Change(editing, childName, art);
        editing = kept;
        Close();
        changed?.Invoke(kept);
    }

    public bool OnKey(string key)
    {
        if (overlay is { ActiveInHierarchy: false }) return false;
        switch (key)
        {
            // Enter presses what the keyboard's focus is on (a picture, OK, back); without a focus shown it is OK.
            case "enter" when World.Focus.Visible:
                return false;
            case "enter":
                Confirm();
                return true;
            case "backspace":
                childName = NameText.WithoutLast(childName);
                break;
            // The letters themselves come as text (the keyboard's layout, an input method); their keys are the
            // name box's, so Space presses nothing behind it.
            case "space":
            case { Length: 1 } when char.IsAsciiLetterOrDigit(key[0]):
                return true;
            default:
                return false;
        }
        ShowName();
        return true;
    }

    public bool OnText(string text)
    {
        if (overlay is { ActiveInHierarchy: false }) return false;
        childName = NameText.Append(childName, text);
        ShowName();
        return true;
    }

    private void ShowName()
    {
        _withCaret = childName + Caret;
        _caretShown = true;
        if (nameLabel != null) nameLabel.Text = _withCaret;
        placeholder?.SetActive(childName.Length == 0);
    }

    protected override void OnFrame()
    {
        // Left alone, the caret stops blinking and stays, so that a quiet screen rests.
        bool shown = World.Idle.Quiet || (long)(World.Clock.RealTime / CaretBlink) % 2 == 0;
        if (shown == _caretShown || nameLabel == null) return;
        _caretShown = shown;
        nameLabel.Text = shown ? _withCaret : childName;
    }
}
