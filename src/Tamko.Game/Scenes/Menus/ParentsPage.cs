/*
 * Builds the parents' page once, hidden, with its figures fixed at that moment. Build makes one
 * pass per child: it opens the child's preferences and play history, reduces both to a
 * ChildReport, and hands that report to the card methods and to LearningSheet, which draw it as
 * plain scene objects. What the page needs later is kept in the ParentsPageView, whose lists run
 * in step, so one index names a child's tab, sheets, timer buttons and history path. The buttons
 * hold no logic of their own; their presses call the view, or simply hide a panel.
 */
using System.Globalization;
using Tamko.Game.Family;
using Tamko.Game.Localization;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Services;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Menus;

/// <summary>
/// The parents' page, on the grown-ups' page behind the gate: a tab per child, and for the child shown four plain
/// charts (stars per section and levels finished; time played today, this week and on each of the last fourteen
/// days; the topics that cost most lives and time-outs; the last ten levels with their results), their timer, and
/// the buttons that change or remove them; a button in the corner turns to their facts sheet (<see cref="LearningSheet"/>)
/// and back. It reads the children's files and sends nothing anywhere.
/// </summary>
public static class ParentsPage
{
    /// <summary>
    /// The cards stand two by two. Centres at x 505 and 1415 put them at 60 to 950 and 970 to 1860;
    /// centres at y 655 and 315 put them at 495 to 815 and 155 to 475. That leaves gaps of 20, so a
    /// change of size here needs new centres in the four card methods.
    /// </summary>
    public const float CardWidth = 890;
    public const float CardHeight = 320;
    public const float TabWidth = 400;
    public const float TabHeight = 120;
    /// <summary>
    /// The height of the buttons; the row behind them is 24 higher. At 128 high and centred at y 84
    /// it spans 20 to 148, just under the lower cards, which begin at 155.
    /// </summary>
    public const float SettingsHeight = 104;

    private static readonly Color CardColour = new(1, 1, 1, 0.93f);
    private static readonly Color Track = new(0.88f, 0.9f, 0.95f);
    private static readonly Color Quiet = new(0.45f, 0.47f, 0.56f);

    /// <summary>
    /// The order here is the order of the buttons on screen and in each list that SettingsRow
    /// returns. The label is a function because every child has a row of their own, and each button
    /// needs a new behaviour rather than a shared one.
    /// </summary>
    private static readonly (TimerMode Mode, string English, Func<Behaviour> Label)[] s_timers =
    [
        (TimerMode.Normal, "NORMAL", () => new KeyedLabel { key = "TimerNormal" }),
        (TimerMode.Relaxed, "RELAXED", () => new KeyedLabel { key = "TimerRelaxed" }),
        (TimerMode.NoTimeOuts, "NO TIME-OUTS", () => new KeyedLabel { key = "TimerNoTimeOuts" }),
    ];

    /// <summary>Builds the page over the whole screen, hidden; returns it.</summary>
    public static SceneObject Build(World world, SceneObject canvas)
    {
        var page = SceneKit.Fill(world, canvas, "Parents Page");
        page.Add(new Image { Sprite = new Sprite("bg.sky"), PointerTarget = true });
        var view = page.Add(new ParentsPageView());
        var back = SceneKit.IconButton(world, page, "Back", "icon.back", 110, 985, 130, "button.round.blue");
        back.PressActions.Add(Binding.Deactivate(page));
        back.Owner.Add(new BackKey());
        // MenuCommon.Title centres the title at y 970, where its box of 130 would reach down to
        // 905, well into the tabs, which rise to 945. Moved to 1005, its box ends at 940.
        MenuCommon.Title(world, page, "PROGRESS", new KeyedLabel { key = "Progress" }).Owner.LocalPosition = new System.Numerics.Vector3(960, 1005, 0);

        var tabs = SceneKit.Box(world, page, "Children", 960, 885, 1700, TabHeight);
        tabs.Add(new LinearLayout { Spacing = 30, ChildAlignment = LayoutAlign.MiddleCenter });

        // Read once, before the loop, so that "today" means the same day in every child's report.
        var now = world.LocalClock();
        var book = world.Profiles;
        // Without a book there is still one entry, a null child, which stands for the game's own
        // preferences. A book without children gives an empty list instead, and the loop below is
        // skipped.
        var children = book == null ? new List<Profile?> { null } : book.Profiles.Select(p => (Profile?)p).ToList();
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var prefs = PreferencesOf(world, child);
            // Preferences that have no file have no history file either: the report is then made
            // from an empty history, and the null path is still added to the view below to keep
            // its lists in step.
            var historyPath = prefs.FilePath is { } file ? PlayHistory.PathFor(file) : null;
            var history = historyPath == null ? new PlayHistory() : PlayHistory.Load(world, historyPath);
            var report = ChildReport.Of(prefs, history, now);

            // Each pass must add exactly one entry to every list of the view, null ones included.
            // Skipping one for a single child would shift the later entries, and a tab would then
            // lead to another child's data.
            view.tabs.Add(Tab(world, tabs, view, i, child, book));
            var sheet = SceneKit.Fill(world, page, "Report " + (i + 1));
            StarsCard(world, sheet, report);
            TimeCard(world, sheet, report);
            TopicsCard(world, sheet, report);
            LastLevelsCard(world, sheet, report);
            // Each sheet carries its own corner button, at the same place: the report's turns to
            // the facts (true), the facts sheet's turns back (false). As children of their sheets,
            // the buttons come and go with them.
            SheetButton(world, sheet, view, "Facts Sheet", "FactsSheet", true);
            var learning = LearningSheet.Build(world, page, i, report);
            SheetButton(world, learning, view, "Levels Sheet", "LevelsSheet", false);
            view.timerButtons.Add(SettingsRow(world, sheet, view, child != null));
            // Marks the saved timer only after this child's buttons have been added at index i.
            view.MarkTimer(i, report.Timer);
            view.reports.Add(sheet);
            view.learningSheets.Add(learning);
            learning.SetActive(false);
            view.children.Add(child);
            view.historyPaths.Add(historyPath);
        }
        // With only the game's own preferences to show there is nobody to choose between. The
        // single tab is made all the same, so index 0 exists in the view's list.
        if (book == null) tabs.SetActive(false);

        // Built after the sheets, so that both panels lie over them. Without a book neither is
        // made, which fits SettingsRow: it then leaves out Change and Remove, the buttons that
        // need them.
        if (book != null)
        {
            view.editor = ChildEditorPanel.Build(world, page, "CHANGE", new KeyedLabel { key = "Change" }, withBack: true);
            view.removePanel = RemovePanel(world, page, view);
        }
        // Reached only with a book that has no children, since no book at all gives one null
        // entry.
        if (children.Count == 0) NothingYet(world, SceneKit.Box(world, page, "No Child", 960 - CardWidth / 2, 400, CardWidth, CardHeight));
        page.SetActive(false);
        return page;
    }

    /// <summary>The child's preferences: the game's own store for the child playing, a store only read for the others.</summary>
    private static PreferenceStore PreferencesOf(World world, Profile? child)
    {
        // The child playing is recognised by the file in use. The profile's path is made absolute
        // first, so a relative one can still match. That child's report then reads the very store
        // the game is using, not a second one opened on the same file.
        if (child == null || world.Preferences.FilePath == Path.GetFullPath(child.PreferencePath)) return world.Preferences;
        return new PreferenceStore(child.PreferencePath, world.Log);
    }

    /// <summary>The button in the top corner that turns from a child's report to their facts sheet and back.</summary>
    private static void SheetButton(World world, SceneObject sheet, ParentsPageView view, string name, string key, bool learning)
    {
        var button = SceneKit.Button(world, sheet, name, "button.purple", 1745, 1005, 300, 110, xmlReader.Shown(key), 42);
        button.Owner.FindChild("Text")!.Add(new KeyedLabel { key = key });
        button.PressActions.Add(Binding.Call(view, v => v.ShowLearning(learning), name));
    }

    private static SceneObject Tab(World world, SceneObject tabs, ParentsPageView view, int index, Profile? child, ProfileBook? book)
    {
        // Placed at 0, 0 because the row's LinearLayout sets the position.
        var tab = SceneKit.Box(world, tabs, "Child " + (index + 1), 0, 0, TabWidth, TabHeight);
        var button = SceneKit.TapSound(tab.Add(new Button()));
        // The mark of the tab shown lies behind the tile.
        var chosen = SceneKit.Block(world, tab, "Chosen", Palette.Sun, TabWidth / 2, TabHeight / 2, TabWidth + 24, TabHeight + 24, 34).Owner;
        // The mark is 24 larger than the tile each way, so a rim of 12 shows around it. It takes
        // no presses; the tile drawn over it does.
        chosen.Get<Image>()!.PointerTarget = false;
        chosen.SetActive(false);
        SceneKit.Picture(world, tab, "Tile", "tile.answer", TabWidth / 2, TabHeight / 2, TabWidth, TabHeight, pointerTarget: true);
        if (child != null && book != null)
        {
            SceneKit.Picture(world, tab, "Picture", ChildPictures.Of(child, book.Profiles), 70, TabHeight / 2, 96, 96);
            Left(SceneKit.Text(world, tab, "Name", child.Name, 255, TabHeight / 2, 250, 90, 56, Palette.Ink)).HoldsName = true;
        }
        // The index is a parameter, so each tab's action keeps its own number; a loop variable
        // caught here would have reached its end value by the time of a press.
        button.PressActions.Add(Binding.Call(view, v => v.Show(index), "Show " + index));
        return tab;
    }

    private static SceneObject Card(World world, SceneObject sheet, string name, float x, float y, string englishTitle, Behaviour titleLabel)
    {
        // Positions inside a card count from its lower left corner, which is why the title's
        // height is taken from CardHeight.
        var card = SceneKit.Block(world, sheet, name, CardColour, x, y, CardWidth, CardHeight, 30).Owner;
        card.Get<Image>()!.PointerTarget = false;
        Left(SceneKit.Text(world, card, "Title", englishTitle, 230, CardHeight - 38, 420, 56, 44, Palette.Ocean)).Owner.Add(titleLabel);
        return card;
    }

    /// <summary>
    /// Changes the alignment only: x still names the middle of the text's box. A card title at 230
    /// with a width of 420 therefore starts at 20.
    /// </summary>
    private static Label Left(Label label)
    {
        label.Alignment = TextAlign.Left;
        return label;
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>A column of a bar chart: the track, and its fill from the bottom up to <paramref name="share"/>.</summary>
    private static void Column(World world, SceneObject parent, string name, float x, float bottom, float w, float h, float share, Color fill)
    {
        SceneKit.Block(world, parent, name + " Track", Track, x, bottom + h / 2, w, h, 10).PointerTarget = false;
        // The clamp keeps the fill inside its track whatever the share. With h 150, bottom 60 and
        // share 0.5, the fill is 75 high and centred at 97.5, so it stands on the track's foot. A
        // fill under one unit is not drawn, leaving the bare track.
        float filled = h * Math.Clamp(share, 0f, 1f);
        if (filled >= 1) SceneKit.Block(world, parent, name, fill, x, bottom + filled / 2, w, filled, 10).PointerTarget = false;
    }

    private static void StarsCard(World world, SceneObject sheet, ChildReport report)
    {
        var card = Card(world, sheet, "Stars", 505, 655, "STARS", new KeyedLabel { key = "Stars" });
        int n = report.Sections.Count;
        // The columns share the stretch from 40 to 600; the count of finished levels has the rest.
        // Six sections get about 93 each and columns about 73 wide, the first centred near 87;
        // three would get 167, so the cap of 110 applies. Math.Max keeps the division finite when
        // there are no sections.
        float area = 560, w = Math.Min(110, area / Math.Max(1, n) - 20);
        for (int i = 0; i < n; i++)
        {
            var s = report.Sections[i];
            float x = 40 + area / Math.Max(1, n) * (i + 0.5f);
            // A section without stars to win counts as empty instead of dividing by zero. The cast
            // matters: as whole numbers, 30 of 60 stars would give 0, not 0.5.
            Column(world, card, "Section " + (i + 1), x, 60, w, 150, s.MaxStars == 0 ? 0 : (float)s.Stars / s.MaxStars, Palette.Sun);
            SceneKit.Text(world, card, "Section " + (i + 1) + " Levels", $"{Number(s.First)}-{Number(s.Last)}", x, 35, w + 20, 40, 28, Quiet);
            // Right-aligned, the number ends at x + 21 however many digits it has, just before the
            // star, which begins at x + 24.
            var count = SceneKit.Text(world, card, "Section " + (i + 1) + " Stars", Number(s.Stars), x - 24, 236, 90, 44, 36, Palette.Ink);
            count.Alignment = TextAlign.Right;
            SceneKit.Picture(world, card, "Section " + (i + 1) + " Star", "star.yellow", x + 42, 236, 36, 36);
        }
        SceneKit.Text(world, card, "Finished Word", "LEVELS FINISHED", 740, 220, 280, 60, 34, Palette.Ink).Owner.Add(new KeyedLabel { key = "LevelsFinished" });
        SceneKit.Text(world, card, "Finished", $"{Number(report.LevelsFinished)} / {Number(report.LevelCount)}", 740, 130, 280, 100, 80, Palette.Berry);
    }

    private static void TimeCard(World world, SceneObject sheet, ChildReport report)
    {
        var card = Card(world, sheet, "Time", 1415, 655, "TIME PLAYED", new KeyedLabel { key = "TimePlayed" });
        Left(SceneKit.Text(world, card, "Today Word", "TODAY", 180, 215, 300, 44, 32, Quiet)).Owner.Add(new KeyedLabel { key = "Today" });
        Left(SceneKit.Text(world, card, "Today", PlayTime.Format(report.SecondsToday), 180, 170, 300, 64, 54, Palette.Ink));
        Left(SceneKit.Text(world, card, "Week Word", "LAST 7 DAYS", 180, 105, 300, 44, 32, Quiet)).Owner.Add(new KeyedLabel { key = "LastSevenDays" });
        Left(SceneKit.Text(world, card, "Week", PlayTime.Format(report.SecondsThisWeek), 180, 60, 300, 64, 54, Palette.Ink));

        // The last two weeks, a column a day, drawn without figures: a quarter of an hour fills a column at least, so
        // a short day does not look like a long one. Each column has its day of the month below it.
        double top = Math.Max(15 * 60, report.Fortnight.Max(d => d.Seconds));
        // All the days share the scale in top. If the longest day is 1800 seconds, one of 450
        // fills a quarter; if the longest is 300, top stays at 900 and that day fills a third. Max
        // throws on an empty list, so the report must bring at least one day.
        for (int i = 0; i < report.Fortnight.Count; i++)
        {
            var (day, seconds) = report.Fortnight[i];
            // The days must run from oldest to newest, as the last one is coloured as today.
            bool today = i == report.Fortnight.Count - 1;
            float x = 393 + i * 34;
            Column(world, card, "Day " + (i + 1), x, 60, 24, 190, (float)(seconds / top), today ? Palette.Mint : Palette.Ocean);
            SceneKit.Text(world, card, "Day " + (i + 1) + " Date", Number(day.Day), x, 35, 34, 36, 22, today ? Palette.Ink : Quiet);
        }
    }

    private static void TopicsCard(World world, SceneObject sheet, ChildReport report)
    {
        var card = Card(world, sheet, "Topics", 505, 315, "HARDEST TOPICS", new KeyedLabel { key = "HardestTopics" });
        SceneKit.Text(world, card, "Lives Word", "LIVES LOST", 545, CardHeight - 40, 200, 44, 28, Palette.Coral).Owner.Add(new KeyedLabel { key = "LivesLost" });
        SceneKit.Text(world, card, "Time-outs Word", "TIME-OUTS", 770, CardHeight - 40, 200, 44, 28, Palette.Orange).Owner.Add(new KeyedLabel { key = "TimeOuts" });
        if (report.Hardest.Count == 0)
        {
            // No trouble has two meanings: a child with no plays gets the "not played yet" line,
            // one who has played without losing lives or time gets a tick.
            if (report.LastPlays.Count == 0) NothingYet(world, card);
            else SceneKit.Picture(world, card, "All Good", "check", CardWidth / 2, 130, 150, 150);
            return;
        }
        // One maximum for both counts, so that a life and a time-out are drawn to the same length
        // and the two bars can be compared.
        int most = report.Hardest.Max(t => Math.Max(t.LivesLost, t.TimeOuts));
        for (int i = 0; i < report.Hardest.Count; i++)
        {
            var trouble = report.Hardest[i];
            // Three rows fit, at 210, 138 and 66; a fourth would be centred at -6, on the card's
            // lower edge.
            float y = 210 - i * 72;
            Left(SceneKit.Text(world, card, "Topic " + (i + 1), LevelTopic.Named(trouble.Topic).Word, 215, y, 370, 56, 40, Palette.Ink));
            Bar(world, card, "Topic " + (i + 1) + " Lives", "heart", 445, y, trouble.LivesLost, most, Palette.Coral);
            Bar(world, card, "Topic " + (i + 1) + " Time-outs", "icon.clock", 670, y, trouble.TimeOuts, most, Palette.Orange);
        }
    }

    /// <summary>An icon, a bar as long as the count's share of the most, and the count.</summary>
    private static void Bar(World world, SceneObject card, string name, string icon, float x, float y, int count, int most, Color colour)
    {
        var iconImage = SceneKit.Picture(world, card, name + " Icon", icon, x, y, 46, 46);
        // Only the clock takes on the bar's colour; the heart is drawn as it is.
        if (icon == "icon.clock") iconImage.Color = colour;
        // The most gives 130 units: with a most of 4, a count of 2 gives 65. A count of zero draws
        // no bar, only its number.
        float length = 130f * count / Math.Max(1, most);
        if (length >= 1) SceneKit.Block(world, card, name, colour, x + 34 + length / 2, y, length, 30, 12).PointerTarget = false;
        // The box is 60 wide and left-aligned, so adding half of it, 30, starts the number 10
        // units beyond the bar's end.
        Left(SceneKit.Text(world, card, name + " Count", Number(count), x + 44 + length + 30, y, 60, 44, 34, Palette.Ink));
    }

    private static void LastLevelsCard(World world, SceneObject sheet, ChildReport report)
    {
        var card = Card(world, sheet, "Last Levels", 1415, 315, "LAST TEN LEVELS", new KeyedLabel { key = "LastTenLevels" });
        if (report.LastPlays.Count == 0)
        {
            NothingYet(world, card);
            return;
        }
        for (int i = 0; i < report.LastPlays.Count; i++)
        {
            var play = report.LastPlays[i];
            // Two rows of five: index 4 ends the upper row at x 785 and index 5 starts the lower
            // one at 105. There is room for ten; an eleventh would land on the sixth.
            float x = 105 + (i % 5) * 170, y = i < 5 ? 195 : 75;
            var colour = play.Outcome switch
            {
                PlayOutcome.Finished => Color.Hex("#D9F5E6"),
                PlayOutcome.Failed => Color.Hex("#FFE0E0"),
                _ => Track,
            };
            var tile = SceneKit.Block(world, card, "Play " + (i + 1), colour, x, y, 150, 108, 20).Owner;
            tile.Get<Image>()!.PointerTarget = false;
            SceneKit.Text(world, tile, "Level", Number(play.Level), 75, 74, 140, 52, 44, Palette.Ink);
            if (play.Outcome == PlayOutcome.Finished)
            {
                // Always three stars, the earned ones first: a result of 2 shows yellow, yellow,
                // dark.
                for (int s = 0; s < 3; s++)
                    SceneKit.Picture(world, tile, "Star " + (s + 1), s < play.Stars ? "star.yellow" : "star.dark", 39 + s * 36, 28, 36, 36);
            }
            else
            {
                // Any outcome other than finished or failed shows the grey back arrow on a grey
                // tile, so a level that was left does not look like a lost one.
                SceneKit.Picture(world, tile, "Mark", play.Outcome == PlayOutcome.Failed ? "heart.empty" : "icon.back", 75, 28, 38, 38)
                    .Color = play.Outcome == PlayOutcome.Failed ? Color.White : Quiet;
            }
        }
    }

    /// <summary>
    /// Centred by CardWidth, so the parent has to be that wide.
    /// </summary>
    private static void NothingYet(World world, SceneObject card)
        => SceneKit.Text(world, card, "Nothing Yet", "NOT PLAYED YET", CardWidth / 2, 130, 700, 70, 44, Quiet).Owner.Add(new KeyedLabel { key = "NotPlayedYet" });

    /// <summary>The timer's three buttons and, for a child of the book, Change and Remove.</summary>
    private static List<Button> SettingsRow(World world, SceneObject sheet, ParentsPageView view, bool withChild)
    {
        // Returns the three timer buttons only. Change and Remove are left out of the list, since
        // it is used to mark the chosen timer.
        var row = SceneKit.Block(world, sheet, "Settings", CardColour, 960, 84, 1800, SettingsHeight + 24, 30).Owner;
        row.Get<Image>()!.PointerTarget = false;
        SceneKit.Picture(world, row, "Clock", "icon.clock", 60, 64, 70, 70).Color = Palette.Ocean;
        Left(SceneKit.Text(world, row, "Timer Word", "TIMER", 210, 64, 200, 60, 40, Palette.Ocean)).Owner.Add(new KeyedLabel { key = "Timer" });
        var buttons = new List<Button>();
        for (int t = 0; t < s_timers.Length; t++)
        {
            // Declared inside the loop, so each button's action keeps its own mode.
            var (mode, english, label) = s_timers[t];
            // All three start with the same art; Build marks the chosen one afterwards.
            var button = SceneKit.Button(world, row, "Timer " + english, ParentsPageView.OtherArt, 480 + t * 330, 64, 310, SettingsHeight, english, 40);
            button.Owner.FindChild("Text")!.Add(label());
            button.PressActions.Add(Binding.Call(view, v => v.SetTimer(mode), "SetTimer " + english));
            buttons.Add(button);
        }
        if (withChild)
        {
            var change = SceneKit.Button(world, row, "Change", "button.purple", 1480, 64, 260, SettingsHeight, "CHANGE", 40);
            change.Owner.FindChild("Text")!.Add(new KeyedLabel { key = "Change" });
            change.PressActions.Add(Binding.Call(view, v => v.Change(), "Change"));
            // A press here only asks. The removal itself is bound to the held button in
            // RemovePanel.
            var remove = SceneKit.Button(world, row, "Remove", "button.pink", 1700, 64, 160, SettingsHeight);
            SceneKit.Picture(world, remove.Owner, "Bin", "icon.bin", 80, 55, 80, 80);
            remove.PressActions.Add(Binding.Call(view, v => v.AskRemove(), "AskRemove"));
        }
        return buttons;
    }

    /// <summary>"Are you sure?": the child is removed only after the button has been held for three seconds.</summary>
    private static SceneObject RemovePanel(World world, SceneObject page, ParentsPageView view)
    {
        var overlay = SceneKit.Block(world, page, "Remove Panel", Palette.Dim, 960, 540, 1920, 1080).Owner;
        var panel = SceneKit.Picture(world, overlay, "Panel", "panel", 960, 540, 1100, 640, pointerTarget: true).Owner;
        SceneKit.Text(world, panel, "Question", "Are you sure? Hold the button for 3 seconds.", 550, 480, 720, 200, 56, Palette.Ink)
            .Owner.Add(new KeyedLabel { key = "AreYouSure" });
        var hold = SceneKit.Button(world, panel, "Hold", "button.pink", 550, 250, 600, 150, "REMOVE", 56);
        hold.Owner.FindChild("Text")!.Add(new KeyedLabel { key = "Remove" });
        // Shows how far the hold has come; not interactive, so it cannot be dragged to the end.
        var progress = SceneKit.Box(world, panel, "Hold Progress", 550, 130, 600, 44).Add(new Slider { Interactive = false });
        var holder = hold.Owner.Add(new HoldToConfirm { progress = progress });
        // The panel is closed first and the child removed after that. Back and its key only hide
        // the panel, so leaving that way removes nothing.
        holder.confirmed.Add(Binding.Deactivate(overlay));
        holder.confirmed.Add(Binding.Call(view, v => v.Remove(), "Remove"));
        var back = SceneKit.IconButton(world, panel, "Back", "icon.back", 100, 545, 110, "button.round.blue");
        back.PressActions.Add(Binding.Deactivate(overlay));
        back.Owner.Add(new BackKey());
        // Whose files go: the child's picture, in the corner facing the way back.
        view.removePicture = SceneKit.Picture(world, panel, "Child", ChildPictures.All[0], 985, 545, 130, 130);
        overlay.SetActive(false);
        return overlay;
    }
}
