using Tamko.Game.Localization;
using Tamko.Platform.Core;

namespace Tamko.Game.Scenes.Menus;

/// <summary>After a language change: every label on screen that can switch language does so at once.</summary>
public static class LanguageRefresh
{
    public static void RefreshLabels(World world)
    {
        foreach (var obj in world.AllObjects().Where(o => o.ActiveInHierarchy).ToList())
            foreach (var label in obj.GetAll<IChangesLanguage>().ToList())
                label.ChangeLanguage();
    }
}
