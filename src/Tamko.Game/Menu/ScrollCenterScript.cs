using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Menu;

/// <summary>The level map's scroll view: opens at the stored position and glides to a requested level.</summary>
public sealed class ScrollCenterScript : Behaviour
{
    /// <summary>The in-process copy of the map scroll position, 0 (bottom, level 1) to 1 (top).</summary>
    public static float scrollVertical;

    public ScrollView? scroll;

    /// <summary>Where the centring under way is heading.</summary>
    public float newPosition;

    /// <summary>True while a centring is under way.</summary>
    public bool newPosbool;

    protected override void OnStarted()
    {
        scroll = Owner.Get<ScrollView>();
        scrollVertical = Prefs.GetFloat("Menu Scroll Position", 0f);
        if (scroll == null) return;
        scroll.StopMovement();
        scroll.VerticalPosition = scrollVertical;
    }

    protected override void OnFrame()
    {
        if (!newPosbool || scroll == null) return;
        float p = scroll.VerticalPosition;
        float t = Math.Min(3f * Time.DeltaTime, 1f);
        scroll.VerticalPosition = p + (newPosition - p) * t;
        if (Math.Round(scroll.VerticalPosition, 2, MidpointRounding.ToEven) == Math.Round(newPosition, 2, MidpointRounding.ToEven))
            newPosbool = false;
    }

    /// <summary>Starts gliding to <paramref name="item"/>, a direct child of the scroll view's content.</summary>
    public void CenterToItem(SceneObject item)
    {
        // A request may come before this object has started; the view is on the same object either way.
        scroll ??= Owner.Get<ScrollView>();
        var content = scroll?.Content;
        if (content == null) return;
        int divisor = content.Children.Count - 1;
        // A content of one item has nowhere to glide; its only item sits at the bottom end.
        float target = divisor > 0 ? item.SiblingIndex / (float)divisor : 0f;
        // The view cannot go past its ends; a target outside them would never be reached and the glide would
        // hold the view for ever.
        newPosition = Math.Clamp(target, 0f, 1f);
        newPosbool = true;
    }
}
