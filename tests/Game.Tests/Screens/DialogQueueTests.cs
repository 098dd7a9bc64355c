/*
 * Checks how the dialog manager queues, shows, dims and closes dialogs, using a small pop-up with
 * known animation times. Each test registers the pop-up's template, requests one or more dialogs
 * and steps the game to chosen moments in their animations. The waits only make sense against the
 * 0.3 s in-animation, the 0.15 s out-animation and the 0.35 s background fade.
 */
using MergeArena.Engine;

namespace MergeArena.Game.Tests.Screens;

public sealed class DialogQueueTests
{
    /// <summary>A pop-up that counts its animation hooks.</summary>
    public sealed class PopDialog : BaseDialog
    {
        /// <summary>
        /// Goes up once per finished in-animation, so it stays 0 when a dialog is hidden before
        /// that point.
        /// </summary>
        public int InEnded;

        public override DialogAnimationType GetAnimationType() => DialogAnimationType.INSTANT_AND_SCALE;

        public override float AnimationInTime() => 0.3f;

        public override float AnimationOutTime() => 0.15f;

        /// <summary>
        /// While the in-animation runs this is false although BlocksRaycasts is already true, so
        /// the dialog stops input behind it before it takes any itself.
        /// </summary>
        public bool Interactable => canvasGroup.Interactable;

        public bool BlocksRaycasts => canvasGroup.BlocksRaycasts;

        protected override void InAnimationEnded()
        {
            base.InAnimationEnded();
            InEnded++;
        }
    }

    /// <summary>
    /// The template joins the manager's dialog list after the fixture has started and before any
    /// Request, which creates the dialog by type. A smaller step lets a test address single
    /// milliseconds.
    /// </summary>
    private static ScreensFixture StartWithPopDialog(double step = 1.0 / 60.0)
    {
        var fixture = ScreensFixture.Start(step: step);
        Brimel.Constants.Const.Dialogs.dialogs.Insert(0, UiTemplates.Register("PopDialog", Ui.Node("PopDialog").Fill().With<PopDialog>()[
            Ui.Panel("Card").Size(600, 400)]));
        return fixture;
    }

    /// <summary>
    /// The dialog comes back at once but may not be showing: with another one open it waits in the
    /// queue, inactive.
    /// </summary>
    private static PopDialog Request()
    {
        var dialog = DialogMgr.Instance!.Create<PopDialog>();
        dialog.RequestShow();
        return dialog;
    }

    private static float BackgroundAlpha => DialogMgr.Instance!.dialogBackground!.background!.Color.A;

    [Fact]
    public void Three_requests_in_one_frame_show_one_after_another_over_one_dim_that_fades_after_the_last()
    {
        using var f = StartWithPopDialog();
        var dialogs = new[] { Request(), Request(), Request() };
        var mgr = DialogMgr.Instance!;
        Assert.True(dialogs[0].IsActive);
        Assert.False(dialogs[1].SceneObject.ActiveSelf);
        // The count leaves out the dialog on screen: three requests give one shown and two queued.
        Assert.Equal(2, mgr.QueuedCount);

        for (var i = 0; i < 3; i++)
        {
            f.Game.RunSeconds(0.4f);
            Assert.Same(dialogs[i], mgr.CurrentDialog);
            Assert.Equal(1, dialogs[i].InEnded);
            Assert.Equal(0.6f, BackgroundAlpha, 3);
            if (i < 2) Assert.False(dialogs[i + 1].IsActive);
            dialogs[i].Hide(false);
            // 0.1 s falls inside the 0.15 s out-animation, so even the last dialog still counts as
            // active here.
            f.Game.RunSeconds(0.1f);
            Assert.True(mgr.AreThereActiveDialogs);
            Assert.Equal(0.6f, BackgroundAlpha, 3);    // still dimmed while the next one waits
        }

        f.Game.RunSeconds(0.1f);
        // By now 0.2 s have passed since the last Hide, so the out-animation is over and the
        // background fade has only just begun.
        Assert.False(mgr.AreThereActiveDialogs);
        Assert.True(BackgroundAlpha > 0.1f);            // fading over 0.35 s, not cut
        f.Game.RunSeconds(0.35f);
        Assert.Equal(0f, BackgroundAlpha, 3);
        Assert.All(dialogs, d => Assert.False(d.IsAlive()));
    }

    [Fact]
    public void A_request_during_the_background_fade_out_shows_at_once_and_dims_again()
    {
        using var f = StartWithPopDialog();
        var first = Request();
        f.Game.RunSeconds(0.4f);
        first.Hide(true);
        f.Game.RunSeconds(0.15f);
        // The wide range only proves that the fade is under way, neither still at 0.6 nor finished
        // at 0, when the second request arrives.
        Assert.InRange(BackgroundAlpha, 0.05f, 0.55f);
        var second = Request();
        Assert.True(second.IsActive);
        f.Game.RunSeconds(0.4f);
        Assert.Equal(0.6f, BackgroundAlpha, 3);
    }

    [Fact]
    public void Hide_immediately_closes_and_shows_the_next_within_the_call()
    {
        using var f = StartWithPopDialog();
        var first = Request();
        var second = Request();
        f.Game.RunSeconds(0.4f);
        first.Hide(true);
        Assert.False(first.IsAlive());
        Assert.True(second.IsActive);
        Assert.Same(second, DialogMgr.Instance!.CurrentDialog);
    }

    [Fact]
    public void Hide_during_the_in_animation_skips_its_end_and_plays_the_out_animation()
    {
        using var f = StartWithPopDialog();
        var dialog = Request();
        // Stopping at 0.1 s of 0.3 s leaves the dialog part-way in when Hide is called.
        f.Game.RunSeconds(0.1f);
        Assert.False(dialog.Interactable);
        Assert.True(dialog.BlocksRaycasts);
        dialog.Hide(false);
        f.Game.RunSeconds(0.5f);
        Assert.Equal(0, dialog.InEnded);
        Assert.False(dialog.IsAlive());
        Assert.False(DialogMgr.Instance!.AreThereActiveDialogs);
    }

    [Fact]
    public void The_pop_of_a_three_tenths_in_animation_steps_at_0_099_and_0_198_and_ends_at_0_3()
    {
        // With 1 ms steps the step counts read as milliseconds: 99 + 99 + 98 reaches 296, and 5
        // more pass the end at 300.
        using var f = StartWithPopDialog(step: 0.001);
        var dialog = Request();
        var scale = () => dialog.Transform.LocalScale.X;
        f.Game.Step(99);
        Assert.Equal(1.02f, scale(), 3);                // first step done at 0.099 s
        f.Game.Step(99);
        Assert.Equal(0.99f, scale(), 3);                // second at 0.198 s
        Assert.Equal(0, dialog.InEnded);
        f.Game.Step(98);
        Assert.Equal(0, dialog.InEnded);                // 0.296 s: not yet
        f.Game.Step(5);
        Assert.Equal(1, dialog.InEnded);
        Assert.Equal(1f, scale(), 3);
        Assert.True(dialog.Interactable);
    }
}
