/*
 * Drives the in-game menu of a headless game with simulated pointer and keys, and checks what it
 * shows, what the settings and saves hold and which vibration pulses were felt. A test starts its
 * game through OpenMenu, or with Play when the menu must not be open yet, and only then can Part,
 * Texts and Click find anything, since _game is empty before. Objects are found by their path
 * below the menu's Screen object, so renaming a scene object breaks these tests. Starting a second
 * game on the same installation stands for a restart: what was stored carries over, what was only
 * in memory does not.
 */
using Vorn.Flow;
using Vorn.Game.Tests.Services;
using Vorn.Services;
using Vorn.Services.Social;
using Vorn.Settings;
using Vorn.Tools;
using Vorn.Views;
using Vorn.Views.Menu;
using Vorn.Views.Menu.Boards;
using Vorn.Views.Menu.Options;

namespace Vorn.Game.Tests.Views.Menu;

public sealed class MenuTests : IDisposable
{
    /// <summary>
    /// Completed by Part, which puts "Screen/" before it, so the option rows are found at
    /// Screen/Front/SettingsPage/Options/ below the menu.
    /// </summary>
    private const string Options = "Front/SettingsPage/Options/";

    /// <summary>
    /// Outlives the games played on it and records what leaves them: the pulses, the opened
    /// addresses and the clock. A test that counts pulses clears the list right before the step it
    /// measures.
    /// </summary>
    private readonly Installation _pc = new();
    /// <summary>
    /// Unset until OpenMenu or a test's own Play call assigns it; a second OpenMenu replaces it
    /// with the new game.
    /// </summary>
    private HeadlessGame _game = null!;

    private static Core Core => Core.Instance;

    /// <summary>
    /// Looked up at each use, so after a restart it is the new game's menu and not one kept from
    /// the game before.
    /// </summary>
    private static MenuView Menu => Core.UI.GetWindow<MenuView>(Windows.MENU)!;

    public void Dispose() => _pc.Dispose();

    [Fact]
    public void OptionsChangedWithTheMouseApplyAtOnceAndOutliveARestart()
    {
        // The clicks without an offset land in the middle of their slider; an offset moves the
        // click that far to the right of the middle.
        OpenMenu();
        Click(Options + "Sound/Slider");
        Click("Front/Top/MusicToggle");
        Click("Front/Top/VibrationToggle");
        Click(Options + "Mouse/Slider", offset: 96);
        Click(Options + "Brightness/Slider");
        Click(Options + "Skin/Max");
        Click(Options + "Colors/Max");
        Click(Options + "Colors/Hue", offset: 40);
        Assert.Equal(0, Part(Options + "Music/Slider").Require<Slider>().Value);
        // The label reads in hundredths what the shader gets as a fraction: 75 here, 0.75 for _HUE
        // below.
        Assert.Equal("75", Part(Options + "Colors/HueValue").Require<Text>().Value);
        AssertChanged();

        // Nothing is saved by hand and the menu is still open, so the changes have to be stored
        // without waiting for it to close.
        _pc.Play();
        AssertChanged();

        // Run once before and once after the restart. It reads everything through Core, so the
        // second run looks at the new game's values.
        static void AssertChanged()
        {
            Assert.Equal(-20.2f, AudioMixer.GetFloat("SoundsVolume"), 0.01f);
            Assert.Equal(-80, AudioMixer.GetFloat("MusicVolume"));
            Assert.False(Core.Vibration.IsActive);
            Assert.Equal(7, Core.PlayerController.mouseDrag.sensivityStep);
            Assert.Equal(0.6f, Core.refs.Grayscale.material.GetFloat("_Value"), 0.01f);
            Assert.Equal(0.75f, Core.refs.Grayscale.material.GetFloat("_HUE"), 0.01f);
            Assert.NotEqual(0, Core.Saves.SavesData.Player.SkinId);
        }
    }

    // The skin row counts the unlocked skins alone, and its arrows stop at the first and the last of them; a skin worn
    // but not unlocked stands at none, and either arrow leads from it to the first.
    [Fact]
    public void TheSkinRowStepsThroughTheUnlockedSkinsAlone()
    {
        OpenMenu(() =>
        {
            // Skins 1 and 4 are won through their achievements. With 0 and 6, which show as
            // unlocked without any help from the test, that makes the four skins the row counts.
            foreach (var id in new[] { 1, 4 })
                GameServices.Client.ReportAchievement(PlayerSkinsManager.Instance.GetSkinDataById(id)!.requiredAchievement!.AchievementId, 100);
            // The reports went to the service client, so the game's own achievements are updated,
            // with 0.2 s to settle, before the menu opens and the row is first read.
            Core.Social.Achievements.UpdateStoreAchievements(null);
            _game.Seconds(0.2f);
            Core.Settings.GetOption(SettingsType.SKIN).selectedValue = 6;
        });
        var row = Part(Options + "Skin");
        // Reads as skin id, then place among the unlocked skins, then their number: "4:3/4" is
        // skin 4 worn, third of four.
        string Shown() => $"{Core.Saves.SavesData.Player.SkinId}:{row.Child("Value")!.Require<Text>().Value}";
        List<string> seen = [Shown()];
        // Starts at the last skin, so the first press to the right changes nothing. Three presses
        // to the left lead to 4, 1 and 0, a fourth stays at 0, and one to the right gives 1 again.
        foreach (var arrow in "+----+")
        {
            Click(Options + (arrow == '+' ? "Skin/Max" : "Skin/Min"));
            seen.Add(Shown());
        }

        foreach (var arrow in "+-")
        {
            // The skin is changed behind the option's back, so the row has to be told to update
            // before its text is read.
            PlayerSkinsManager.Instance.SetNewSkinByName("Ninja");
            row.Require<SkinsOptionView>().UpdateOption();
            seen.Add(Shown());
            Click(Options + (arrow == '+' ? "Skin/Max" : "Skin/Min"));
            seen.Add(Shown());
        }

        // The last four entries are the locked skin, with id 2 and place 0, and the step from it,
        // once for each arrow; both end at 0:1/4.
        Assert.Equal(["6:4/4", "6:4/4", "4:3/4", "1:2/4", "0:1/4", "0:1/4", "1:2/4", "2:0/4", "0:1/4", "2:0/4", "0:1/4"], seen);
    }

    [Fact]
    public void ASoundToggleStoresSilenceAndThenTheWholeVolume()
    {
        // The lowest volume that is heard shows as playing, and is silenced.
        OpenMenu(() => Core.Settings.GetOption(SettingsType.SOUND).selectedValue = Core.Settings.GetOption(SettingsType.MUSIC).selectedValue = 1);
        // Taken once and read after each click, so the toggles have to change this settings object
        // and not put another in its place.
        var saved = Core.Saves.SavesData.GameSettings;
        var shown = (string toggle) => Part($"Front/Top/{toggle}/Playing").ActiveSelf;
        Assert.Equal((1, 1, true, true), (saved.SoundVolume, saved.MusicVolume, shown("SoundToggle"), shown("MusicToggle")));
        Click("Front/Top/SoundToggle");
        Click("Front/Top/MusicToggle");
        Assert.Equal((0, 0, false, false), (saved.SoundVolume, saved.MusicVolume, shown("SoundToggle"), shown("MusicToggle")));

        Click("Front/Top/SoundToggle");
        Click("Front/Top/MusicToggle");
        // Turning the sound back on does not bring back the level 1 it had before: both volumes go
        // to the full 10.
        Assert.Equal((10, 10, true, true), (saved.SoundVolume, saved.MusicVolume, shown("SoundToggle"), shown("MusicToggle")));
    }

    [Fact]
    public void TheVibrationToggleSwitchesVibrationAndShowsItWithoutAPulseOfItsOwn()
    {
        OpenMenu();
        // Both pictures count: the toggle shows as on only with Playing lit and Muted dark at the
        // same time.
        var shown = () => Part("Front/Top/VibrationToggle/Playing").ActiveSelf && !Part("Front/Top/VibrationToggle/Muted").ActiveSelf;
        Click("Front/Top/VibrationToggle");
        Assert.False(Core.Vibration.IsActive || shown());
        // Cleared after the first click, so the list holds only what switching vibration back on
        // brings about.
        _pc.Pulses.Clear();

        Click("Front/Top/VibrationToggle");

        Assert.True(Core.Vibration.IsActive && shown());
        Assert.Empty(_pc.Pulses);
    }

    [Fact]
    public void TheSensitivityRowIsDescribedByItsNameAndALanguageSwitchCountsTheHubsTexts()
    {
        OpenMenu();
        List<string> log = [];
        // Listening starts once the menu is open, so nothing logged while the game started can be
        // taken for the switch below.
        _game.Runtime.Logged += (_, line) => log.Add(line);

        // A slider shows its value only while it moves; the language's name is always there.
        var lit = () => (Part(Options + "Mouse/Over").ActiveSelf, Part(Options + "Mouse/Name").Require<Text>().Color);
        Assert.Equal((false, true), (Part(Options + "Mouse/Value").Require<Text>().Enabled, Part(Options + "Language/Value").Require<Text>().Enabled));
        Assert.Equal((false, Color.Parse("89d7ff")), lit());
        // The pointer only rests on the row, with no press, so the description and the lit name
        // come from hovering alone.
        _game.Input.PointAt(Part(Options + "Mouse").Require<RectTransform>().ScreenCenter);
        _game.Seconds(0.2f);
        Assert.Equal("SENSITIVITY", Part("Front/Bottom/Description").Require<Text>().Value);
        Assert.Equal((true, Color.Parse("cfeeff")), lit());

        Click(Options + "Language/Max");
        var line = Assert.Single(log, line => line.StartsWith("OnLanguageSwitch to:", StringComparison.Ordinal));
        // The count has to start with a digit from 1 to 9, so a switch that reached no text at
        // all, "for 0 objects", fails here.
        Assert.Matches($"^OnLanguageSwitch to:{Language.CurrentLanguage()} for [1-9][0-9]* objects$", line);
    }

    [Fact]
    public void AnEntryUnderThePointerLightsItsLabelAndExplainsItselfUntilThePointerLeaves()
    {
        OpenMenu();
        var description = Part("Front/Bottom/Description").Require<Text>();
        var label = (string entry) => Part($"Front/{entry}/Label").Require<Text>().Color;
        _game.Input.PointAt(Part("Front/Bottom/Actions/Restart").Require<RectTransform>().ScreenCenter);
        _game.Seconds(0.2f);
        Assert.Equal("START A NEW RUN. FINISHED WORLDS STAY FINISHED", description.Value);
        Assert.Equal((Color.Parse("40b9ff"), true), (label("Bottom/Actions/Restart"), Part("Front/Bottom/Actions/Restart/Over").ActiveSelf));
        // The two idle labels differ on purpose: Exit has the plain colour of an action, while the
        // settings button has the colour of the page that is shown.
        Assert.Equal((Color.Parse("0080ff"), Color.Parse("cfeeff")), (label("Bottom/Actions/Exit"), label("Top/SettingsButton")));

        // The description line is no entry itself, so moving there leaves Restart without entering
        // anything else, and the line falls back to its standing text.
        _game.Input.PointAt(description.Owner.Require<RectTransform>().ScreenCenter);
        _game.Seconds(0.2f);
        Assert.Equal("'ESC' TO RETURN INTO GAME", description.Value);
        Assert.Equal((Color.Parse("0080ff"), false), (label("Bottom/Actions/Restart"), Part("Front/Bottom/Actions/Restart/Over").ActiveSelf));

        // The page that is shown lights its button white under the pointer.
        _game.Input.PointAt(Part("Front/Top/SettingsButton").Require<RectTransform>().ScreenCenter);
        _game.Seconds(0.2f);
        Assert.Equal(Color.White, label("Top/SettingsButton"));
    }

    [Fact]
    public void TheMenusCursorPointsAPawAtAButtonAndAPressThereIsFelt()
    {
        OpenMenu();
        // The canvas may hold cursors of other windows, inactive ones among them, so the menu's
        // own is picked by its Window. Single fails if there is none or more than one.
        var cursor = Menu.GetInParent<Canvas>()!.GetAllInChildren<SoftCursor>(true).Single(cursor => cursor.Window == Menu);
        var picture = () => cursor.Owner.Child("Picture")!.Require<SpriteRenderer>().Sprite;
        _game.Input.PointAt(Part("Front/Bottom/Description").Require<RectTransform>().ScreenCenter);
        // The picture follows the pointer only once frames have run, so each move here is given
        // two of them before it is checked.
        _game.Frames(2);
        Assert.Same(Core.refs.CursorSprite, picture());
        _pc.Pulses.Clear();
        _game.Tap();
        Assert.Empty(_pc.Pulses);

        var button = Part("Front/Top/SettingsButton").Require<RectTransform>().ScreenCenter;
        _game.Input.PointAt(button);
        _game.Frames(2);
        Assert.Same(Core.refs.FingerSprite, picture());
        // The cursor's position is measured from the middle of the screen and the pointer's from a
        // corner, hence the half screen added. With the pointer in the middle the cursor would
        // stand at zero.
        Assert.Equal((button, Vector3.One), (cursor.Transform.Position.XY + Screen.Size / 2, cursor.Transform.LocalScale));
        _pc.Pulses.Clear();
        _game.Tap();
        Assert.Equal([30], _pc.Pulses);

        // Only the top thing under the pointer counts: a button with something laid over it is out of reach.
        var cover = new SceneObject("Cover", Menu.Owner);
        // Anchors from zero to one stretch the cover over the whole menu, so it lies over the
        // button while the pointer has not moved.
        cover.Add<RectTransform>().Anchors = new Bounds(Vector2.Zero, Vector2.One);
        cover.Add<PointerBlocker>();
        _game.Frames(2);
        Assert.Same(Core.refs.CursorSprite, picture());
        _pc.Pulses.Clear();
        _game.Tap();
        Assert.Empty(_pc.Pulses);
    }

    [Fact]
    public void APressOnThePauseButtonOpensTheMenuAndIsFeltAsTheButtonsOwnPulse()
    {
        // The menu has to stay closed here, so the game is started without OpenMenu.
        _game = _pc.Play();
        var drag = Core.PlayerController.mouseDrag;
        var button = Core.UI.GetWindow<MenuButtonVeiw>(Windows.BACK_GAME_UI)!.Require<RectTransform>();
        _game.Frames();
        // MoveMouse takes a distance and not a place, so the way from the drag's present pointer
        // to the button is worked out first.
        _game.Input.MoveMouse(button.ScreenCenter - drag.Pointer);
        _game.Frames();
        _pc.Pulses.Clear();

        _game.Tap(Key.MouseLeft);
        Assert.True(Menu.IsVisible());
        // Presses on the menu's own buttons are felt as 30. The exact list also rules out such a
        // pulse coming along with the pause button's 60.
        Assert.Equal([60], _pc.Pulses);
    }

    [Fact]
    public void HotKeysShowTheBarHalfSeenAtAnOptionsFirstPressThenChangeItNeverToNoBrightnessAndTheBarStaysTwoSeconds()
    {
        _game = _pc.Play();
        var bar = Core.UI.GetWindow<AjustView>(Windows.AJUST)!;
        var sound = Core.Settings.GetOption(SettingsType.SOUND);
        // The bar stands where the HUD writes the world, which comes back when the bar goes.
        var caption = Core.UI.GetWindow<GameView>(Windows.GAME)!.Owner.Child("World")!.Require<Text>();
        // The first press only brings up the bar at 0.6 and leaves the volume at 10. The second
        // would raise it, but 10 is the top, so only the bar's alpha changes; the next two lower
        // it to 9 and 8.
        foreach (var (key, value, alpha) in new[] { (Key.Digit1, 10, 0.6f), (Key.Digit2, 10, 1), (Key.Digit1, 9, 1), (Key.Digit1, 8, 1) })
        {
            _game.Tap(key);
            Assert.Equal((value, alpha, false), (sound.selectedValue, bar.RootGroup.Alpha, caption.Enabled));
        }

        _game.Seconds(1.5f);
        // This press comes 1.5 s after the last and raises 8 to 9. A second later the bar still
        // stands, 2.5 s after the earlier press, so each press starts the two seconds anew; at 2.1
        // s it is gone.
        _game.Tap(Key.Digit2);
        _game.Seconds(1);
        Assert.True(bar.IsVisible());
        _game.Seconds(1.1f);
        Assert.Equal((false, true), (bar.IsVisible(), caption.Enabled));
        _game.Tap(Key.Digit1);
        // With the bar gone, the press before counts as a first one again: it shows the bar and
        // leaves the stored volume at 9.
        Assert.Equal(9, Core.Saves.SavesData.GameSettings.SoundVolume);

        Core.Settings.GetOption(SettingsType.BRIGHT).selectedValue = 0;
        _game.Tap(Key.Digit7);
        // From a brightness of 0 even the first press changes the value, up to 1, which the bar
        // writes as 10.
        Assert.Equal((1, "10"), (Core.Settings.GetOption(SettingsType.BRIGHT).selectedValue, bar.Owner.Child("Value")!.Require<Text>().Value));
        _game.Tap(Key.Digit3);
        // The bar is still up, but this key belongs to another option, so its press is a first one
        // again and the bar goes back to half seen.
        Assert.Equal(0.6f, bar.RootGroup.Alpha);
    }

    [Fact]
    public void RestartAndExitAskFirst()
    {
        OpenMenu();
        // Kept to tell whether a restart took place: refusing must leave this very session,
        // confirming must bring another.
        var session = Core.GameSession;
        Click("Front/Bottom/Actions/Exit");
        // The question takes the place of the menu's front, so nothing else there can be clicked meanwhile.
        Assert.Equal((false, true), (Part("Front").ActiveSelf, Part("ExitPopup").ActiveSelf));
        Click("ExitPopup/Box/No");
        Assert.Equal((true, false), (Part("Front").ActiveSelf, Part("ExitPopup").ActiveSelf));
        Click("Front/Bottom/Actions/Restart");
        // Escape answers the question with no: it closes the popup alone, and the menu behind it
        // stays open.
        _game.Tap(Key.Escape);
        Assert.True(Menu is { isPopUp: false } && Menu.IsVisible() && session == Core.GameSession && !_game.Runtime.QuitRequested);

        Click("Front/Bottom/Actions/Restart");
        Click("RestartPopup/Box/Yes");
        Assert.NotSame(session, Core.GameSession);

        // Leaving is confirmed in a game of its own, so the restart above has no part in it.
        OpenMenu();
        Click("Front/Bottom/Actions/Exit");
        Click("ExitPopup/Box/Yes");
        Assert.True(_game.Runtime.QuitRequested);
    }

    [Fact]
    public void TheMenuGivesBackTheTimeScaleAndTheCamera()
    {
        // Set before the menu opens, so that there is a scale other than 1 to be given back at the
        // end.
        OpenMenu(() => Time.Scale = 0.4f);
        Assert.Equal((1, false), (Time.Scale, Core.refs.GeneralCamera.Enabled));
        // The cast demands a render texture, and its size is half the screen's in each direction.
        var still = (RenderTexture)Stage.Find<MenuStill>()!.Owner.Child("Sorter/Sorted")!.Require<Image>().Sprite!;
        Assert.Equal(new Vector2(Screen.Width / 2, Screen.Height / 2), still.Size);

        // The still runs for 24 s of the menu's time, half of it by 12 s, and then stands.
        _game.Seconds(11.5f);
        // OpenMenu has already let half a second pass, so 11.5 s more make 12, where half of the
        // final 0.64 is reached.
        Assert.Equal(0.32f, Stage.Find<MenuStill>()!.SortingValue, 0.005f);
        _game.Seconds(18.5f);
        // By now 30.5 s have passed, well beyond the 24, and the value has to stand at its end
        // without running over it.
        Assert.Equal(0.64f, Stage.Find<MenuStill>()!.SortingValue, 0.001f);
        Click("Front/Bottom/Actions/Back");
        // Play is not left in the menu's tint.
        Assert.Equal((0.4f, true, 0), (Time.Scale, Core.refs.GeneralCamera.Enabled, Core.refs.Grayscale.material.GetFloat("_Menu")));
    }

    [Theory]
    [InlineData("WebSite")]
    [InlineData("Group")]
    [InlineData("Report")]
    public void OnlyALinkWithAnAddressIsShownAndOnceVisitedItsBadgeStaysOffInLaterRuns(string link)
    {
        var address = $"https://vorn.example/{link}";
        // The link's name is also the name of the field, so one test serves all three. The address
        // is put in before the menu opens, as that decides which link is shown.
        var setAddress = () => typeof(GameLinks).GetField(link)!.SetValue(GameLinks.Current, address);
        var social = () => Core.Saves.SavesData.Social;
        var badges = () => (Part("Front/Top/Links/WebSite/Badge").ActiveSelf, Part("Front/Top/Links/Group/Badge").ActiveSelf);
        OpenMenu(setAddress);
        // Single fails on none as well as on two, so the other two links have to be hidden too.
        Assert.Equal(link, Assert.Single(new[] { "WebSite", "Group", "Report" }, name => Part("Front/Top/Links/" + name).ActiveSelf));
        // ActiveSelf is the badge's own switch and does not ask about its parents, so both badges
        // read as on even where their link is hidden.
        Assert.Equal((true, true), badges());

        Click("Front/Top/Links/" + link);
        Assert.Equal([new Uri(address)], _pc.Opened);
        // Exactly one of the three is true. For Report both badges stay on, as only the visits to
        // the other two links turn one off.
        var visited = (link == "WebSite", link == "Group", link == "Report");
        Assert.Equal(visited, (social().VisitOfficialWebsite, social().VisitGroup, social().OnReportClick));
        Assert.Equal((!visited.Item1, !visited.Item2), badges());

        // Another game on the same installation, so the badge can only be off because the visit
        // was saved.
        OpenMenu(setAddress);
        Assert.Equal((!visited.Item1, !visited.Item2), badges());
    }

    [Fact]
    public void SecretAchievementsAreListedOnceWonAndANewRecordIsOnTheBoard()
    {
        OpenMenu();
        var all = Core.Social.Achievements.Achievements.Where(model => !model.Definition.Disabled).ToList();
        Click("Front/Top/AchievementsButton");
        var rows = Stage.FindAll<AchievementsItem>(includeInactive: true);
        // Every achievement that is not disabled has a row, counting the inactive ones; the rows
        // not to be listed are switched off and not left out.
        Assert.Equal(all.Count, rows.Count);
        var listed = rows.Where(row => row.Owner.ActiveSelf).ToList();
        // IsHiden is true for as many achievements as there are rows shown, so here a true value
        // goes with being listed.
        Assert.Equal(all.Count(model => model.IsHiden), listed.Count);
        var list = Part("Front/AchievementsPage/Panel/List").Require<RowList>();
        // The shown rows take the places 0, 1, 2 and so on without a gap, whatever inactive rows
        // stand between them.
        Assert.Equal(listed.Select((_, index) => list.PlaceOf(index)), listed.Select(row => row.Owner.Transform.LocalPosition));
        // Two rows share a line of 88, and an odd last row still needs a line of its own: five
        // rows take three lines, 264 in all.
        Assert.Equal((listed.Count + 1) / 2 * 88f, list.Content.Size.Y);

        // Won while the page is up, a secret one shows at the next rebuild.
        _pc.Now = _pc.Now.AddHours(1);
        // The event is raised by hand for the current level, with the clock an hour on. That wins
        // the achievement while the page is open, and the page has to stay as it was built.
        Core.EventsManager.OnGameLevelFinish!(Core.LM.CurrentLevel);
        Assert.DoesNotContain(Texts("Front/AchievementsPage"), text => text == "CATNAP");
        Click("Front/Top/AchievementsButton");
        Assert.Contains(Texts("Front/AchievementsPage"), text => text == "CATNAP");

        Core.Score.Score = 12345;
        Click("Front/Top/LeaderboardButton");
        Assert.Contains(Texts("Front/LeaderboardPage"), text => text == "12345");
    }

    [Fact]
    public void TheAchievementsPageHoldsItsPlaquesWhileShownAndARowFollowsAWin()
    {
        OpenMenu();
        Click("Front/Top/AchievementsButton");
        var content = Part("Front/AchievementsPage/Panel/List/Content");
        // The plaques share the content object with the rows and are told from them by having no
        // AchievementsItem.
        var plaques = content.Children.Where(child => child.Get<AchievementsItem>() == null).ToList();
        var dark = new Color(0, 0.03137255f, 0.6509804f);
        // Comparing whole sequences fixes the number at 20 as well as the colours, with each odd
        // index dark.
        Assert.Equal(Enumerable.Range(0, 20).Select(index => index % 2 == 1), plaques.Select(plaque => plaque.Children[0].Require<Image>().Color == dark));
        // Distinct leaves one look only if no row has made progress yet.
        Assert.Equal([(NotWon, "0 %")], Rows().Select(Look).Distinct());

        // The finished world wins the achievement, and nothing is rebuilt before the next check,
        // so the row itself has to follow the change.
        Core.Saves.SavesData.Worlds.AddFinishedWorld("WORLD 1");
        Assert.Equal((Color.White, "100 %"), Look(Rows().Single(row => Name(row) == "SIT. STAY.")));
        Assert.Equal((NotWon, "0 %"), Look(Rows().First(row => Name(row) != "SIT. STAY.")));

        // A picture that comes for an achievement later takes the place of the one its row shows.
        var won = Core.Social.Achievements.Achievements.Single(model => model.isAchieved);
        // An icon different from the present one is needed, or the check after it would pass
        // without any change.
        var other = Core.Social.Achievements.Achievements.First(model => model.Definition.openedIcon != won.icon).Definition.openedIcon;
        won.icon = other;
        Assert.Same(other, Rows().Single(row => Name(row) == "SIT. STAY.").Child("Icon")!.Require<Image>().Sprite);

        Click("Front/Top/SettingsButton");
        // Leaving the page takes its plaques away, while the content object itself stays, which is
        // why it can be kept in a variable.
        Assert.DoesNotContain(content.Children, child => child.Get<AchievementsItem>() == null);

        // Shown again, the rows still to win come first, under a tally of those won.
        Click("Front/Top/AchievementsButton");
        Assert.Equal(("SIT. STAY.", 1), (Name(Rows().Last()), Rows().Count(row => Look(row).Item1 == Color.White)));
        var count = Core.Social.Achievements.Achievements.Count(model => !model.Definition.Disabled);
        // Text and bar tell the same share, one won out of all that are not disabled.
        Assert.Equal(($"1/{count}", 1f / count),
            (Part("Front/AchievementsPage/Panel/Tally").Require<Text>().Value, Part("Front/AchievementsPage/Panel/Bar").Require<Image>().FillAmount));

        // A page built again also opens at its top, however far it was scrolled.
        var scroll = Part("Front/AchievementsPage/Panel/List").Require<ScrollView>();
        scroll.Offset = 100;
        // Disabling the only one won has to drop its row when the page is built again, at the same
        // time as the scroll goes back to the top.
        Core.Social.Achievements.Achievements.Single(model => model.isAchieved).Definition.Disabled = true;
        Click("Front/Top/SettingsButton");
        Click("Front/Top/AchievementsButton");
        Assert.DoesNotContain("SIT. STAY.", Rows().Select(Name));
        Assert.Equal(0, scroll.Offset);

        // Asks the content anew at each use, since opening the page again may bring other rows or
        // another order.
        IEnumerable<SceneObject> Rows() => content.Children.Where(child => child.Get<AchievementsItem>() != null);
        static string Name(SceneObject row) => row.Child("Name")!.Require<Text>().Value;
        // A row's look is the colour of its name, white once won and NotWon before, together with
        // its progress text.
        static (Color, string) Look(SceneObject row) =>
            (row.Child("Name")!.Require<Text>().Color, row.Child("Progress")!.Require<Text>().Value);
    }

    [Fact]
    public void EveryoneHasAFullBoardAndTheDaysAndTheFriendsBoardsHoldThePlayerWithNoEmptyCard()
    {
        // Score and skin are set before the menu opens, so the board is asked for with both in
        // place.
        OpenMenu(() =>
        {
            Core.Score.Score = 5234;
            PlayerSkinsManager.Instance.SetNewSkinByName(PlayerSkinsManager.Instance.GetSkinDataById(3)!.skinName);
        });
        Click("Front/Top/LeaderboardButton");
        Assert.Equal(23, Stage.FindAll<LeaderboardItemView>().Count);
        bool Shown(string board) => Part("Front/LeaderboardPage/Leaderboard_Window_" + board).ActiveSelf;
        Assert.Equal((true, false, false), (Shown("Global"), Shown("Daily"), Shown("Friends")));
        Assert.Contains("5234", Texts("Front/LeaderboardPage/Leaderboard_Window_Global"));

        // The first three places stand on the podium, every second row after them is tinted, and the player's own card
        // alone has its look.
        var cards = Stage.FindAll<LeaderboardItemView>().Select(card => card.Owner).ToList();
        var ownCard = Assert.Single(cards, card => card.Child("Own")!.ActiveSelf);
        Assert.Equal("5234", ownCard.Child("Score")!.Require<Text>().Value);

        // Each card wears its entry's skin. The board keeps none for the player, so the player's own card wears the
        // first skin, whatever the cat wears now.
        var skins = PlayerSkinsManager.Instance;
        Material Skin(SceneObject card) => card.Child("Cat")!.Require<Image>().Material!;
        Assert.Equal(skins.GetSkinMaterialByID(0), Skin(ownCard));
        Assert.Equal(skins.GetSkinMaterialByID(5), Skin(cards.Single(card => card.Child("Score")!.Require<Text>().Value == "666000")));
        var oddRow = new Color(0.33333334f, 0.45882353f, 0.9254902f);
        // Places count from 0 here: 0 to 2 are on the podium and never tinted, then 3, 5, 7 and on
        // to 21 are tinted.
        Assert.Equal(
            Enumerable.Range(0, 23).Select(index => (index < 3, index >= 3 && index % 2 == 1)),
            cards.OrderBy(Place).Select(card => (card.Path.Contains("/Podium/"), card.Children[0].Get<Image>()?.Color == oddRow)));

        Click("Front/LeaderboardPage/Boards/Daily");
        Assert.Equal(7, Stage.FindAll<LeaderboardItemView>().Count);
        // Only the chosen board's button is set apart from the pale blue of the others.
        var pale = new Color(0.8117647f, 0.93333334f, 1);
        Color Ink(string board) => Part("Front/LeaderboardPage/Boards/" + board).GetInChildren<Text>()!.Color;
        Assert.Equal((pale, pale), (Ink("Global"), Ink("Friends")));
        Assert.NotEqual(pale, Ink("Daily"));
        // The player's 5234 comes second on the day's board. Only the scores are taken, as names
        // and places are written in the same window.
        Assert.Equal(["6660", "5234", "4100"], Texts("Front/LeaderboardPage/Leaderboard_Window_Daily").Where(IsScore).Take(3));

        // The answer for everyone comes after the friends' board was asked for, and must not fill it.
        var tab = Part("Front/LeaderboardPage").Require<LeaderboardTab>();
        // No frame runs between the two requests, so the first is still unanswered when the second
        // is made.
        tab.SwitchBoard(LeaderboardType.Global);
        tab.SwitchBoard(LeaderboardType.Friends);
        _game.Seconds(0.5f);
        Assert.False(Part("Front/LeaderboardPage/Leaderboard_Window_Daily").ActiveSelf);
        // The player stands alone at place 1. Entries meant for everyone would add scores and
        // places to this list.
        Assert.Equal(["#001", "5234"], Texts("Front/LeaderboardPage/Leaderboard_Window_Friends").Where(text => text.StartsWith('#') || IsScore(text)));
        Assert.Single(Stage.FindAll<LeaderboardItemView>());

        // The length is checked as All is true for an empty text, which would pass for a score.
        static bool IsScore(string text) => text.Length > 0 && text.All(char.IsAsciiDigit);
        // Cuts off the leading sign before reading the number: "#001" gives 1.
        static int Place(SceneObject card) => int.Parse(card.Child("Place")!.Require<Text>().Value[1..]);
    }

    [Fact]
    public void TheMenuOpensAgainOnTheSettingsPageAloneWhicheverPageItClosedOn()
    {
        OpenMenu();
        Click("Front/Top/LeaderboardButton");
        // The first Escape closes the menu from the leaderboard page and the second opens it
        // again, each with half a second to finish.
        _game.Tap(Key.Escape);
        _game.Seconds(0.5f);
        _game.Tap(Key.Escape);
        _game.Seconds(0.5f);

        Assert.True(Menu.IsVisible());
        Assert.Equal((true, false, false), (Part("Front/SettingsPage").ActiveSelf, Part("Front/LeaderboardPage").ActiveSelf, Part("Front/AchievementsPage").ActiveSelf));
    }

    [Fact]
    public void TheFriendsBoardOfAPlayerWhoHasNotScoredHasNoCard()
    {
        OpenMenu();
        Click("Front/Top/LeaderboardButton");
        Click("Front/LeaderboardPage/Boards/Friends");

        Assert.True(Part("Front/LeaderboardPage/Leaderboard_Window_Friends").ActiveSelf);
        // The board is chosen and shown, yet without a score the player gets no card on it, not
        // even an empty one.
        Assert.Empty(Stage.FindAll<LeaderboardItemView>());
    }

    [Fact]
    public void ASlidersValueReadsMinAndMaxAtItsEndsAndHidesASecondAfterTheLastChange()
    {
        OpenMenu();
        var value = Part(Options + "Sound/Value").Require<Text>();
        var half = Part(Options + "Sound/Slider").Require<RectTransform>().Rect.Size.X / 2;
        _pc.Pulses.Clear();
        // One pixel inside the left end, so the click still hits the slider while the value falls
        // to its lowest.
        Click(Options + "Sound/Slider", offset: -half + 1);
        Assert.Equal(("MIN", true), (value.Value, value.Enabled));
        Assert.Equal([30], _pc.Pulses);
        Click(Options + "Sound/Slider", offset: half - 1);
        Assert.Equal(("MAX", true), (value.Value, value.Enabled));
        // Click has already let half a second pass, so this looks at 0.9 s after the change and
        // the next check at 1.1 s, on either side of the second.
        _game.Seconds(0.4f);
        Assert.True(value.Enabled);
        _game.Seconds(0.2f);
        Assert.False(value.Enabled);

        var sound = Core.Settings.GetOption(SettingsType.SOUND);
        // Set through the option and not by a click, so the text follows the option itself;
        // anything between the ends is written as a number.
        Assert.Equal(["1", "9"], new[] { 1, 9 }.Select(level => { sound.selectedValue = level; return value.Value; }));
    }

    [Fact]
    public void TheLanguageRowStepsOneLanguageAPressAndStopsAtTheLastLanguage()
    {
        OpenMenu();
        List<LanguageCode> seen = [];
        // Two presses reach the last language, two more stay there, and the press back gives JA at
        // once, so the extra presses are not stored up. JA has index 2 in the option.
        foreach (var arrow in new[] { "Max", "Max", "Max", "Max", "Min" })
        {
            Click(Options + "Language/" + arrow);
            seen.Add(Language.CurrentLanguage());
        }

        Assert.Equal([LanguageCode.JA, LanguageCode.RU, LanguageCode.RU, LanguageCode.RU, LanguageCode.JA], seen);
        Assert.Equal(2, Core.Settings.GetOption(SettingsType.LANGUAGE).selectedValue);
    }

    [Fact]
    public void AnotherLanguageShowsAtOnceAndOutlivesARestart()
    {
        OpenMenu();
        Click(Options + "Language/Min");
        Assert.Contains("DEUTSCH", Texts("Front/SettingsPage"));
        Assert.Equal("TON", Part(Options + "Sound/Name").Require<Text>().Value);
        Assert.Contains("WELT 1 - 1", Texts("Front/SettingsPage"));

        // A new game on the same installation, so German has to come from what was stored; the
        // leaderboard's names are translated as well.
        OpenMenu();
        Click("Front/Top/LeaderboardButton");
        Assert.Contains("EINE KERZE", Texts("Front/LeaderboardPage"));
    }

    [Fact]
    public void BrokenLivesSnowOverTheLevelsPictureAndGarbleTheLivesLineAnewAtEachShow()
    {
        OpenMenu();
        // The lives label is the third line of the text that holds all the names.
        var lives = () => Part("Front/SettingsPage/Run/Names").Require<Text>().Value.Split('\n')[2];
        var snow = () => Part("Front/SettingsPage/Run/Snow").ActiveSelf;
        var level = Menu.Owner.Parent!.Child("LevelCamera")!.Require<Camera>();
        Assert.Equal((Language.Get("UI_Lives") + ":", false, true), (lives(), snow(), level.Enabled));

        // Only the flag is set; the text and the snow change when the tab is next shown, as the
        // loop below does.
        Core.PlayerController.IsLifesBroken = true;
        // One of five texts comes up at random at each show, and sixty shows give each of them
        // ample chance to appear.
        var shown = Enumerable.Range(0, 60).Select(_ =>
        {
            Menu.SwitchTab(MenuTabs.Settings);
            return lives();
        }).ToList();

        Assert.True(snow());
        // Sorted by character code, so the expected order does not depend on the culture of the
        // machine.
        Assert.Equal(["L1.e5:_øæ!", "Liv3ss1!__", "Liªêı¦øÆì¢", "LiµÞsÁ£û", "Lї/es ¤ ¬¡"], shown.Distinct().Order(StringComparer.Ordinal));
    }

    private static readonly Color NotWon = new(0.54901963f, 0.84313726f, 1);

    /// <summary>
    /// A wrong path gives null here and fails in the caller, where the object is first used.
    /// </summary>
    private static SceneObject Part(string path) => Menu.Owner.Child("Screen/" + path)!;

    private static IEnumerable<string> Texts(string path) => Part(path).GetAllInChildren<Text>().Select(text => text.Value);

    /// <summary>
    /// Always starts a new game. The action passed in runs after the start but before Escape, so it
    /// can set up what the menu reads as it opens.
    /// </summary>
    private void OpenMenu(Action? before = null)
    {
        _game = _pc.Play();
        before?.Invoke();
        _game.Tap(Key.Escape);
        _game.Seconds(0.5f);
    }

    /// <summary>
    /// Moves the pointer to the part's middle, shifted sideways by the offset, and presses there.
    /// The part has to be shown and uncovered, as the press goes to whatever lies on top.
    /// </summary>
    private void Click(string path, float offset = 0)
    {
        _game.Input.PointAt(Part(path).Require<RectTransform>().ScreenCenter + new Vector2(offset, 0));
        _game.Tap();
        // Tests of timed things count this half second in, so changing it shifts their numbers.
        _game.Seconds(0.5f);
    }
}
