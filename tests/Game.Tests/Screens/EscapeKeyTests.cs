/*
 * Checks what the Escape key does on the main scene, with a dialog, the backpack or nothing open,
 * and on a platform without a keyboard. Each test starts its own scene, sends Escape through the
 * simulated input and then runs game time, so an outcome depends on how long a dialog has been
 * open. Open builds one dialog for the theory and returns its waiting times together with a check
 * of what its button should have done. The checks read Storage and DialogMgr.Instance, so a scene
 * must be started before either is used.
 */
using MergeArena.Engine;
using MergeArena.Game.Tests.LevelCycle;

namespace MergeArena.Game.Tests.Screens;

public sealed class EscapeKeyTests
{
    /// <summary>
    /// Steps one frame after the tap, so the game has had a chance to handle the key before the
    /// caller asserts.
    /// </summary>
    private static void Escape(TestGame game)
    {
        game.Input.TapKey(Key.Escape);
        game.Step();
    }

    /// <summary>A dialog as the game opens it, how long until its close or no-thanks button takes a tap, and what that button does.</summary>
    private static (BaseDialog Dialog, float Early, float Ready, Action<long> Answered) Open(MainSceneFixture scene, string kind)
    {
        // Needs a running scene, because the dialog manager is reached through its static
        // instance.
        var dialogs = DialogMgr.Instance!;
        switch (kind)
        {
            case "rate-us":
            {
                var d = dialogs.Create<RateUsDialog>();
                d.RequestShow();
                return (d, 0f, 0.3f, money =>
                {
                    // Escape has to count as putting the question off: the rating is not marked as
                    // done and no money is paid.
                    Assert.False(Storage.RateUsCompleted.Value);
                    Assert.Equal(money, Storage.Money);
                });
            }
            case "offline earnings":
            {
                var d = dialogs.Create<OfflineEarningsDialog>();
                d.Initialize(500);
                d.RequestShow();
                // The 500 on offer must not reach the balance, which shows that Escape does not
                // act as a collect button.
                return (d, 0f, 0.3f, money => Assert.Equal(money, Storage.Money));
            }
            case "new unit":
            {
                var d = dialogs.Create<NewWeaponDialog>();
                d.Initialize(UnitType.Melee, 1);
                d.RequestShow();
                return (d, 0f, 0.3f, money => Assert.Equal(money, Storage.Money));
            }
            case "level completed":
            {
                // Gives the round 40 to pay out, then starts and wins a battle at once, because
                // this dialog is opened by the level's end and not created here. The stored level
                // going from 1 to 2 is checked in the answer.
                MoneyMgr.Instance!.MoneyCollectedThisRound = 40;
                scene.GMgr.OnBattleButtonClicked();
                scene.GMgr.CompleteLevel();
                scene.Game.RunUntil(() => scene.Dialog<LevelCompletedDialog>() is { IsActive: true }, seconds: 1.5f);
                var d = scene.Dialog<LevelCompletedDialog>()!;
                // "No thanks" takes taps two seconds in; before that Escape must not skip the video offer.
                return (d, 1f, 2.5f, money =>
                {
                    Assert.Equal(money + d.MoneyCollectedThisRound, Storage.Money);
                    Assert.Equal(2, Storage.LevelTotal.Value);
                });
            }
            case "card upgraded":
            {
                // Times of 1.5 and 3.5 seconds lie on either side of the moment the button
                // appears. The answer ignores the money and waits for the next dialog instead.
                var d = dialogs.Create<CardUpgradedDialog>();
                d.Initialize(UnitType.Melee, 0, 1);
                d.RequestShow();
                // Its "No thanks" appears three seconds in; then finishing opens the reward dialog.
                return (d, 1.5f, 3.5f, _ => scene.Game.RunUntil(() => scene.Dialog<LevelCompletedDialog>() is not null, seconds: 2));
            }
            case "settings":
            {
                var d = dialogs.Create<SettingsDialog>();
                d.Initialize();
                d.RequestShow();
                // Closing must leave the sound on both in the live settings and in the store, so
                // Escape has not pressed a switch.
                return (d, 0f, 0.5f, money => Assert.True(GameSettings.Instance!.SoundEnabled && Storage.SoundEnabled.Value));
            }
            case "cards":
            {
                var d = dialogs.Create<MyCardsDialog>();
                d.Initialize();
                d.RequestShow();
                return (d, 0f, 0.3f, money => Assert.Equal(money, Storage.Money));
            }
            case "shop":
            {
                var d = dialogs.Create<ShopDialog>();
                d.Initialize();
                d.RequestShow();
                return (d, 0f, 0.5f, money => Assert.Equal(money, Storage.Money));
            }
            // An unknown kind throws, so a mistyped InlineData row fails instead of testing
            // nothing.
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    [Theory]
    [InlineData("rate-us")]
    [InlineData("offline earnings")]
    [InlineData("new unit")]
    [InlineData("level completed")]
    [InlineData("card upgraded")]
    [InlineData("settings")]
    [InlineData("cards")]
    [InlineData("shop")]
    public void Escape_does_what_the_close_or_no_thanks_button_does_once_that_button_takes_taps(string kind)
    {
        using var scene = MainSceneFixture.Start();
        var game = scene.Game;
        // Read before the dialog opens, so a payment made merely by opening it is caught by the
        // check after the early taps.
        var money = Storage.Money;
        var (dialog, early, ready, answered) = Open(scene, kind);

        // Two early taps: one straight after opening and one after the early time. With early at 0
        // they are just a frame apart.
        Escape(game);
        game.RunSeconds(early);
        Escape(game);
        Assert.True(dialog.IsAlive() && dialog.IsActive, "Escape closed the dialog before its button took taps.");
        Assert.Equal(money, Storage.Money);

        // Waits for the rest of the time: for "level completed" 1 s has passed, so 1.5 s more
        // reaches 2.5 s.
        game.RunSeconds(ready - early);
        Escape(game);
        // The dialog may take up to three seconds to go, and the answer is checked after that.
        game.RunUntil(() => !dialog.IsAlive(), seconds: 3);
        answered(money);
        // The Escape that closed the dialog must not also raise the quit question. The cast gives
        // null for no dialog and for another kind, which "card upgraded" needs because it ends
        // with a LevelCompletedDialog open.
        Assert.Null(DialogMgr.Instance!.CurrentDialog as QuitDialog);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_on_the_main_screen_asks_before_quitting_and_escape_again_stays(bool duringBattle)
    {
        using var scene = MainSceneFixture.Start();
        var note = Texts.Get(duringBattle ? GameTexts.QuitBattleNote : GameTexts.QuitSavedNote);
        var game = scene.Game;
        if (duringBattle) scene.GMgr.OnBattleButtonClicked();

        Escape(game);
        game.RunSeconds(0.4f);
        var question = scene.Dialog<QuitDialog>();
        Assert.NotNull(question);
        // The note depends on the moment of asking: a running battle gets the warning, otherwise
        // the player reads that the game is saved.
        Assert.Equal(note, question.noteText!.Value);
        if (duringBattle)
        {
            // The battle ends behind the question, and the note stops warning of it.
            scene.GMgr.CompleteLevel();
            game.Step();
            Assert.Equal(Texts.Get(GameTexts.QuitSavedNote), question.noteText.Value);
        }

        // The second Escape answers the question with staying, so the dialog goes and no quit is
        // requested.
        Escape(game);
        game.RunUntil(() => !question.IsAlive(), seconds: 1);
        Assert.False(game.Host.QuitRequested);

        // Asks a third time to show that staying did not use the question up. The quit request
        // comes from the button's click, not from Escape.
        game.RunSeconds(0.4f);
        Escape(game);
        game.RunSeconds(0.4f);
        game.Click("QuitButton");
        Assert.True(game.Host.QuitRequested);
    }

    [Fact]
    public void Escape_closes_an_open_backpack_first_and_asks_to_quit_only_after()
    {
        using var scene = MainSceneFixture.Start();
        var game = scene.Game;
        var backpack = BackpackMgr.Instance!;
        backpack.ToggleBackpack(true);
        // Lets the backpack finish opening before the key is pressed.
        game.RunSeconds(0.8f);

        // One Escape does one thing: it closes the backpack and must not open the quit question in
        // the same press. The next one finds nothing open and asks.
        Escape(game);
        game.RunSeconds(0.4f);
        Assert.False(backpack.BackpackOpened());
        Assert.Null(scene.Dialog<QuitDialog>());

        Escape(game);
        game.RunSeconds(0.4f);
        Assert.NotNull(scene.Dialog<QuitDialog>());
    }

    [Fact]
    public void Without_a_keyboard_escape_neither_closes_a_dialog_nor_asks_to_quit()
    {
        // The flag is set in the before callback, so it holds from the scene's start.
        using var scene = MainSceneFixture.Start(before: () => GamePlatform.HasKeyboard = false);
        var game = scene.Game;
        Escape(game);
        game.RunSeconds(0.4f);
        Assert.False(DialogMgr.Instance!.AreThereActiveDialogs);

        // Waits until the button would take taps, so a dialog that stays open is due to the
        // missing keyboard and not to an early press.
        var (dialog, _, ready, _) = Open(scene, "rate-us");
        game.RunSeconds(ready);
        Escape(game);
        game.RunSeconds(0.5f);
        Assert.True(dialog.IsAlive() && dialog.IsActive);
    }
}
