/*
 * Follows start-up from the first scene to the main one: the resolution step, the developer
 * confirmation, the loading bar and the making of battle templates. FirstScene sets the screen
 * size, defines the game's scenes and loads the first, after which tests run frames until a
 * condition or a time limit is met. The screen only records a requested resolution, so a test
 * decides whether it is ever applied. What must outlast a start is kept in a settings store that
 * two games can share.
 */
using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.LevelCycle;

public sealed class StartupTests
{
    /// <summary>
    /// Zeros stand for no change. At 1080 wide, seven tenths is 756, so the width is raised to 800
    /// and the height follows in proportion: 2340 * 800 / 1080 = 1733. At 1440 the result is 1008
    /// by 2184, clear of the floor. Screens 720 and 800 wide are left alone.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0, 0)]
    [InlineData(800, 1422, 0, 0)]
    [InlineData(1080, 2340, 800, 1733)]
    [InlineData(1440, 3120, 1008, 2184)]
    [InlineData(1200, 1920, 840, 1344)]
    public void A_large_screen_is_lowered_to_seven_tenths_but_never_below_800_wide(int width, int height, int expectedWidth, int expectedHeight)
    {
        var target = ResolutionScript.TargetFor(width, height);
        Assert.Equal(expectedWidth == 0 ? null : (expectedWidth, expectedHeight), target);
    }

    /// <summary>The program's first scene on a screen of this size, through the game's own scene definitions.</summary>
    private static ResolutionScript FirstScene(TestGame game, int width, int height)
    {
        // The size must be set before the scene loads, since the resolution step works from it.
        game.Host.Screen.Width = width;
        game.Host.Screen.Height = height;
        GameScenes.Define(game.Host);
        game.Host.Scenes.Load(GameScenes.STARTUP);
        return SceneManager.FindObjectOfType<ResolutionScript>()!;
    }

    [Fact]
    public void A_resolution_the_device_never_applies_times_out_once_and_is_never_asked_for_again()
    {
        var store = new InMemorySettingsStore();
        // The first game is disposed before the second starts, as the running game is reached
        // through static state. The shared store alone carries the timeout over.
        using (var game = TestGame.Start(store: store))
        {
            Logs.DEBUG = true;
            FirstScene(game, 1080, 2340);
            game.RunUntil(() => game.Host.Screen.RequestedResolution is not null, seconds: 0.5f);
            Assert.Equal((800, 1733, false), game.Host.Screen.RequestedResolution);
            // The test never changes the screen's size, so the request stays unanswered and the
            // script has to give up by itself within the 3 seconds.
            game.RunUntil(() => SceneManager.ActiveScene.Name == "InitialScene", seconds: 3);
            Assert.Contains("Resolution change timeout", game.LogLines);
            Assert.Equal(1, store.GetInt(ResolutionScript.ResolutionAlreadyTimedOutKey));
        }

        using (var again = TestGame.Start(store: store))
        {
            Logs.DEBUG = true;
            FirstScene(again, 1080, 2340);
            // The screen is as large as before, so the remembered timeout is what suppresses the
            // request, and there is no wait to sit through.
            again.RunUntil(() => SceneManager.ActiveScene.Name == "InitialScene", seconds: 1);
            Assert.Null(again.Host.Screen.RequestedResolution);
            Assert.Contains("No need to change resolution.", again.LogLines);
        }
    }

    [Fact]
    public void A_resolution_the_backend_applies_ends_the_step_without_remembering_a_timeout()
    {
        using var game = TestGame.Start();
        Logs.DEBUG = true;
        FirstScene(game, 1440, 3120);
        game.RunUntil(() => game.Host.Screen.RequestedResolution is not null, seconds: 1);
        // Plays the backend's part: takes the request and gives the screen the requested size,
        // which the script is waiting to see.
        var (w, h, _) = game.Host.Screen.TakeResolutionRequest()!.Value;
        game.Host.Screen.Width = w;
        game.Host.Screen.Height = h;
        game.RunUntil(() => SceneManager.ActiveScene.Name == "InitialScene", seconds: 1.5f);

        Assert.Contains("Resolution change successfull", game.LogLines);
        Assert.False(game.Store.HasKey(ResolutionScript.ResolutionAlreadyTimedOutKey));
        Assert.Equal(1008, Screen.Width);
    }

    [Fact]
    public void Forced_developer_mode_holds_start_up_at_the_confirmation_button()
    {
        var store = new InMemorySettingsStore();
        store.SetInt(ResolutionScript.DeveloperModeForcedByUserKey, 1);
        using var game = TestGame.Start(store: store);
        // A screen 720 wide needs no resolution change, so the button is the one thing that can
        // hold start-up here.
        var script = FirstScene(game, 720, 1280);
        game.RunSeconds(3);
        Assert.True(DeveloperTools.DebugMode);
        Assert.False(script.ResolutionStepEnded);

        game.Click("DeveloperConfirmButton");
        Assert.False(game.Find("DeveloperConfirmButton").ActiveSelf);
        game.RunUntil(() => SceneManager.ActiveScene.Name == "InitialScene", seconds: 1);
    }

    [Fact]
    public void The_bar_jumps_to_full_but_tweens_anywhere_else()
    {
        using var game = TestGame.Start();
        var bar = LoadingCanvasLayout.Build().fill!;
        game.Step();
        LoadingCanvas.SetProgress(0.5f);
        game.RunSeconds(0.1f);
        // After 0.1 s the bar has moved but not arrived; by 0.25 s it must be at its target.
        Assert.InRange(bar.FillAmount, 0.11f, 0.49f);
        game.RunSeconds(0.15f);
        Assert.Equal(0.5f, bar.FillAmount, 3);

        LoadingCanvas.SetProgress(0.995f);
        // Checked without a step in between, so the fill is set at once, and 0.995 already counts
        // as full.
        Assert.Equal(1f, bar.FillAmount);
    }

    [Fact]
    public void Start_up_runs_the_three_scenes_with_the_bar_at_0_1_then_0_2_to_0_4_then_0_6_then_0_4_to_0_9()
    {
        using var game = TestGame.Start();
        FirstScene(game, 720, 1280);
        var seen = new List<float>();
        // The condition runs between frames and doubles as a sampler, adding a value only when it
        // differs from the last.
        game.RunUntil(() =>
        {
            // The game manager takes the bar away as the main scene comes up.
            if (LoadingCanvas.Instance.IsAlive() && (seen.Count == 0 || seen[^1] != LoadingCanvas.Instance.Progress)) seen.Add(LoadingCanvas.Instance.Progress);
            return SceneManager.ActiveScene.Name == InitialScript.NEXT_SCENE_NAME;
        }, seconds: 10);

        Assert.Equal(new[] { 0f, 0.1f, 0.2f }, seen.Take(3));
        // If 0.6 never shows, the index is -1 and the next assertion fails, listing the values
        // seen. Otherwise 0.6 splits the list: what lies between 0.2 and it belongs to the second
        // stage, and what follows drops back to 0.4 or above for the third.
        var six = seen.IndexOf(0.6f);
        Assert.True(six > 3 && seen.Count > six + 1, string.Join(" ", seen));
        Assert.All(seen.Skip(3).Take(six - 3), p => Assert.InRange(p, 0.2f, 0.4f));
        Assert.All(seen.Skip(six + 1), p => Assert.InRange(p, 0.4f, 0.9f));
        Assert.Equal(60, game.Host.Screen.TargetFrameRate);
        Assert.False(PlatformLog.Enabled);
    }

    [Fact]
    public void Start_up_makes_the_battle_templates_behind_the_loading_screen_after_its_first_frame_once_and_before_the_main_scene_loads()
    {
        using var game = TestGame.Start();
        FirstScene(game, 720, 1280);
        game.Step();
        // Still empty after a frame, so the loading screen can be drawn before the heavy work
        // begins.
        Assert.Empty(Templates.InFolder(BattleContent.UnitsFolder));

        // Stops as soon as loading of the main scene has begun, the point by which the templates
        // must be ready.
        game.RunUntil(() => SceneManager.FindObjectOfType<InitialScript>() is { sceneLoadingStartTime: > 0 }, seconds: 5);
        Assert.True(MainSceneAssets.Current.Ready);
        game.RunUntil(() => SceneManager.ActiveScene.Name == InitialScript.NEXT_SCENE_NAME, seconds: 5);

        var units = Templates.InFolder(BattleContent.UnitsFolder);
        // A second round of making would leave repeated names.
        Assert.Equal(units.Count, units.Select(t => t.Name).Distinct().Count());
        Assert.Equal(units.Select(t => t.Get<UnitController>()), BattleMgr.Instance!.TemplateUnits);
    }

    [Fact]
    public void The_real_start_up_reaches_the_main_scene_with_one_free_unit_its_view_measured_and_no_loading_canvas_left()
    {
        using var scene = MainSceneFixture.StartUp(before: () =>
        {
            GameHost.Current!.Screen.Width = 1080;
            GameHost.Current.Screen.Height = 1920;
        });

        Assert.Equal(InitialScript.NEXT_SCENE_NAME, SceneManager.ActiveScene.Name);
        Assert.False(LoadingCanvas.Instance.IsAlive());
        // Seven tenths of 1080 falls below the floor, giving 800 wide and 1920 * 800 / 1080 = 1422
        // high. The request is left unapplied, so the view below keeps the 1080 by 1920 shape.
        Assert.Equal((800, 1422, false), scene.Game.Host.Screen.RequestedResolution);
        Assert.Equal(1, UnitMgr.Instance!.Slots.Count(s => !s.IsEmpty));
        Assert.True(AdManager.Instance!.IsInitialized);
        // The main camera's view, captured once for the layout code: its default size of 5, the screen's shape.
        Assert.Same(Camera.Main, ScreenUtils.MainCamera);
        // A camera size is half the view's height, so 5 gives 10, and the width is 10 * 1080 /
        // 1920 = 5.625.
        Assert.Equal(10f, TransformUtils.ScreenHeight());
        Assert.Equal(10f * 1080 / 1920, TransformUtils.ScreenWidth(), 4);
        // The game manager's messages go to the top canvas's floating message.
        Assert.Same(FloatingTextAnimation.Instance, scene.GMgr.textAnimation);
    }
}
