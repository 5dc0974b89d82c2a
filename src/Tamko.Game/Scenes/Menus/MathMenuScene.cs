using System.Numerics;
using Tamko.Game.Localization;
using Tamko.Platform.Core;

namespace Tamko.Game.Scenes.Menus;

/// <summary>The topics, one card per section of the map with its picture and its word: each opens its section's page.</summary>
public static class MathMenuScene
{
    public static readonly Vector2 CardSize = new(460, 300);

    public static void Build(World world)
    {
        var (_, canvas) = MenuCommon.Page(world, "bg.candy", "MATH", new TextMath());

        var sections = MapSection.Topics;
        for (int i = 0; i < sections.Count; i++)
        {
            var section = sections[i];
            float x = 460 + (i % 3) * 500, y = 680 - (i / 3) * 360;
            var button = SceneKit.Button(world, canvas, section.SceneName, section.Card, x, y, CardSize.X, CardSize.Y, section.EnglishTopic, 50);
            // The word sits in the card's lower part, under the picture.
            var text = button.Owner.FindChild("Text")!;
            text.LocalPosition = new Vector3(CardSize.X / 2, 66, 0);
            text.Rect!.Size = new Vector2(CardSize.X - 50, 80);
            text.Add(section.TopicLabel());
            SceneKit.Picture(world, button.Owner, "Picture", section.Picture, CardSize.X / 2, 192, CardSize.X - 120, 160);
            MenuCommon.GoTo(world, button, section.SceneName);
        }
    }
}
