using Tamko.Game.Audio;
using Tamko.Game.Effects;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes.Dressing;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Menus;

/// <summary>
/// The options: the eight languages, the music and sound volumes, wiping all progress behind the digit gate and
/// a held button, and the grown-ups' way to their page.
/// </summary>
public static class OptionsScene
{
    public static void Build(World world)
    {
        var (loader, canvas) = MenuCommon.Page(world, "bg.sky", "OPTIONS", new TextOptions());

        // The languages on a page of their own, with their names large, beside the home button.
        MenuCommon.GoTo(world, SceneKit.IconButton(world, canvas, "Language Page", "icon.language", 280, 970, 150, "button.round.blue"), "Language");

        var panel = SceneKit.Picture(world, canvas, "Panel", "panel", 960, 470, 1700, 800, pointerTarget: true).Owner;
        SceneKit.Text(world, panel, "Language Title", "LANGUAGE", 850, 740, 700, 80, 60, Palette.Ocean).Owner.Add(new TextLanguage());
        var languages = LanguagePanel.Grid(world, panel, 850, 550, 1500, 300);

        var music = VolumeRow(world, panel, "Music", "MUSIC", new TextMusic(), 335, "icon.music", MenuCommon.DefaultMusicVolume);
        music.Owner.Add(new FindMusicManager { slider = music });
        music.ValueChangedActions.Add(Binding.CallWithValue(music.Owner.Get<FindMusicManager>()!, (f, v) => f.MusicVolume(v)));

        var sfx = VolumeRow(world, panel, "Sound", "SFX", new TextSfx(), 215, "icon.sound", 1f);
        sfx.Owner.Add(new SoundFxVolume { slider = sfx });
        sfx.ValueChangedActions.Add(Binding.CallWithValue(sfx.Owner.Get<SoundFxVolume>()!, (s, v) => s.MusicVolumeFX(v)));

        var delete = SceneKit.Button(world, panel, "Delete Progress", "button.pink", 850, 100, 620, 104, "DELETE PROGRESS", 48);
        delete.Owner.FindChild("Text")!.Add(new KeyedLabel { key = "DeleteProgress" });
        // Made before the confirm panel, which must cover it.
        MenuCommon.GrownUpsButton(world, canvas, 1680, 1000, ParentalGateMultiplicationScene.Name);
        var (confirm, gate) = ConfirmPanel(world, canvas);
        delete.PressActions.Add(Binding.Activate(gate));
        delete.PressActions.Add(Binding.Activate(confirm));

        languages.Wire(loader);
    }

    private static Slider VolumeRow(World world, SceneObject panel, string name, string english, Behaviour label, float y, string icon, float value)
    {
        SceneKit.Picture(world, panel, name + " Icon", icon, 230, y, 90, 90);
        SceneKit.Text(world, panel, name + " Word", english, 420, y, 260, 90, 56, Palette.Ink).Owner.Add(label);
        // As tall as a finger needs; the knob is drawn as big as the bar is high.
        var bar = SceneKit.Box(world, panel, name + " Slider", 1050, y, 1000, 110);
        var slider = bar.Add(new Slider());
        slider.SetValueWithoutNotify(value);
        bar.Add(new Image { Color = Color.Clear });
        return slider;
    }

    /// <summary>
    /// "Are you sure?": the wipe happens only after the button has been held down for three seconds, and the
    /// button shows only once a grown-up has passed the digit gate in front of it.
    /// </summary>
    private static (SceneObject Overlay, SceneObject Gate) ConfirmPanel(World world, SceneObject canvas)
    {
        var overlay = SceneKit.Block(world, canvas, "Confirm Panel", Palette.Dim, 960, 540, 1920, 1080).Owner;
        var panel = SceneKit.Picture(world, overlay, "Panel", "panel", 960, 540, 1100, 640, pointerTarget: true).Owner;
        SceneKit.Text(world, panel, "Question", "Are you sure? Hold the button for 3 seconds.", 550, 480, 720, 200, 56, Palette.Ink)
            .Owner.Add(new KeyedLabel { key = "AreYouSure" });
        var hold = SceneKit.Button(world, panel, "Hold", "button.pink", 550, 250, 600, 150, "DELETE PROGRESS", 48);
        hold.Owner.FindChild("Text")!.Add(new KeyedLabel { key = "DeleteProgress" });
        var progress = SceneKit.Box(world, panel, "Hold Progress", 550, 130, 600, 44).Add(new Slider { Interactive = false });
        var wipe = world.Create("Wipe", hold.Owner);
        wipe.Add(new DeleteCache());
        wipe.SetActive(false);
        var done = DeletedMessage(world, canvas);
        var holder = hold.Owner.Add(new HoldToConfirm { progress = progress });
        holder.confirmed.Add(Binding.Deactivate(wipe));
        holder.confirmed.Add(Binding.Activate(wipe));
        holder.confirmed.Add(Binding.Deactivate(overlay));
        holder.confirmed.Add(Binding.Deactivate(done));
        holder.confirmed.Add(Binding.Activate(done));
        var back = SceneKit.IconButton(world, panel, "Back", "icon.back", 100, 545, 110, "button.round.blue");
        back.PressActions.Add(Binding.Deactivate(overlay));
        back.Owner.Add(new BackKey());

        var gatePanel = DigitGatePanel.Build(world, overlay, GameScenes.Options, 960, 520, destination: null).Owner.Parent!;
        var gateBack = SceneKit.IconButton(world, gatePanel, "Back", "icon.back", 110, DigitGatePanel.Height - 90, 110, "button.round.blue");
        gateBack.PressActions.Add(Binding.Deactivate(overlay));
        gateBack.Owner.Add(new BackKey());
        overlay.SetActive(false);
        return (overlay, gatePanel);
    }

    /// <summary>"Progress deleted", with a tick: shown for a few seconds once the wipe is done.</summary>
    private static SceneObject DeletedMessage(World world, SceneObject canvas)
    {
        var message = SceneKit.Picture(world, canvas, "Progress Deleted", "panel", 960, 540, 1100, 300).Owner;
        SceneKit.Picture(world, message, "Tick", "check", 170, 150, 190, 190);
        SceneKit.Text(world, message, "Words", "PROGRESS DELETED", 630, 150, 780, 140, 72, Palette.Ink).Owner.Add(new KeyedLabel { key = "ProgressDeleted" });
        message.Add(new ShowMotion { motion = MotionKind.Pop, duration = 0.35f, strength = 0.12f });
        message.Add(new SoundOnShow { clip = Sounds.Right });
        message.Add(new KillObject { delay = 3f });
        message.SetActive(false);
        return message;
    }
}
