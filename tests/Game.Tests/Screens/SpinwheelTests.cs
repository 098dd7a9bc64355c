/*
 * Checks that the power the spin wheel grants agrees with its angle, with what is drawn and with
 * the course of a tap, which pays at once on a desktop but only after a rewarded video on Android.
 * The battle tests begin with InBattle, which seeds the progress, starts the level and enters the
 * battle. DrawnPowerUnderPointer works out the shown power from the drawn slices and icons, using
 * Covers, AngleOf and Wrap for the geometry, and the test compares it with the wheel's own
 * GetPowerType.
 */
using System.Numerics;
using MergeArena.Engine;
using MergeArena.Game.Tests.LevelCycle;

namespace MergeArena.Game.Tests.Screens;

public sealed class SpinwheelTests
{
    /// <summary>
    /// A sector includes its start and excludes its end: 107.9 is still FIRE, 108 is GLADIATOR.
    /// HEALTH lies across zero, from 325 up to 35. Angles outside one turn wrap around, so 395
    /// counts as 35 (FIRE) and -0.5 as 359.5 (HEALTH).
    /// </summary>
    [Theory]
    [InlineData(0f, SpinwheelPowerType.HEALTH)]
    [InlineData(34.9f, SpinwheelPowerType.HEALTH)]
    [InlineData(35f, SpinwheelPowerType.FIRE)]
    [InlineData(107.9f, SpinwheelPowerType.FIRE)]
    [InlineData(108f, SpinwheelPowerType.GLADIATOR)]
    [InlineData(179.9f, SpinwheelPowerType.GLADIATOR)]
    [InlineData(180f, SpinwheelPowerType.ATTACK_SPEED)]
    [InlineData(251.9f, SpinwheelPowerType.ATTACK_SPEED)]
    [InlineData(252f, SpinwheelPowerType.FREEZE)]
    [InlineData(324.9f, SpinwheelPowerType.FREEZE)]
    [InlineData(325f, SpinwheelPowerType.HEALTH)]
    [InlineData(359.99f, SpinwheelPowerType.HEALTH)]
    [InlineData(395f, SpinwheelPowerType.FIRE)]
    [InlineData(-0.5f, SpinwheelPowerType.HEALTH)]
    public void The_wheel_angle_decides_the_power(float angle, SpinwheelPowerType power) =>
        Assert.Equal(power, SpinwheelButton.PowerAt(angle));

    [Fact]
    public void The_slice_and_icon_drawn_under_the_pointer_are_the_power_the_wheel_grants_at_every_angle()
    {
        using var f = InBattle();
        var wheel = f.Screen.spinwheelButton!;
        // Stops the wheel's own turning, so that SetAngle alone decides the angles below.
        wheel.RotationEnabled = false;
        // Every half degree and each side of every boundary; on a boundary itself two slices meet, and the table decides.
        var boundaries = SpinwheelButton.Sectors.Select(s => s.Start).ToList();
        // Half-degree steps are exact in a float, so Contains finds a boundary such as 108 without
        // a rounding error; 107.95 and 108.05 are then added in its place.
        var angles = new List<float>();
        for (var a = 0f; a < 360f; a += 0.5f)
            if (!boundaries.Contains(a)) angles.Add(a);
        foreach (var b in boundaries) angles.AddRange(new[] { b - 0.05f, b + 0.05f });

        foreach (var angle in angles)
        {
            wheel.SetAngle(angle);
            Assert.True(DrawnPowerUnderPointer(wheel) == wheel.GetPowerType(), $"At {angle}° the wheel grants {wheel.GetPowerType()} but shows {DrawnPowerUnderPointer(wheel)}.");
        }
    }

    [Fact]
    public void A_tap_stops_the_wheel_and_on_a_desktop_grants_the_power_under_the_pointer_at_once()
    {
        using var f = InBattle();
        var wheel = f.Screen.spinwheelButton!;
        var before = wheel.Angle;
        f.Game.RunSeconds(0.25f);
        // A quarter second must turn the wheel by 90°, which is one turn per second. The remainder
        // handles passing zero: from 300 the expected angle is 30.
        Assert.Equal((before + 90f) % 360f, wheel.Angle, 1);

        Assert.True(wheel.hint!.ActiveSelf);
        f.Game.Click("SpinWheel");
        // Read only after the click, because the click itself runs two frames in which the wheel
        // may still have turned.
        var stoppedAt = wheel.Angle;
        Assert.False(wheel.RotationEnabled);
        Assert.False(wheel.hint.ActiveSelf);
        Assert.Equal(RewardedAdType.SPINWHEEL, f.Ads.RewardedAdType);
        f.Game.RunSeconds(0.2f);
        Assert.Equal(stoppedAt, wheel.Angle);
        Assert.Equal(Texts.Get(SpinwheelLayout.Look(SpinwheelButton.PowerAt(stoppedAt)).Name), BannerText(f));

        // One power a battle: the wheel leaves, so no second tap can pay again.
        Assert.False(wheel.SceneObject.ActiveSelf);

        // The next level turns it again, and the next battle brings it back.
        f.GMgr.FailLevel();
        f.StartLevel();
        Assert.True(wheel.RotationEnabled);
        Assert.True(wheel.hint.ActiveSelf);
        f.GMgr.OnBattleButtonClicked();
        f.Game.RunSeconds(1f);
        // ActiveInHierarchy needs the parents to be active too, so this shows more than the
        // wheel's own flag would.
        Assert.True(wheel.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void On_a_phone_a_tap_without_a_video_leaves_the_wheel_stopped_and_a_later_video_grants_that_angle()
    {
        var network = new ThreadedAdNetwork { IsRewardedVideoAvailable = false };
        using var f = InBattle(() =>
        {
            GamePlatform.Platform = RuntimePlatform.Android;
            GamePlatform.Ads = network;
        });
        var wheel = f.Screen.spinwheelButton!;
        var banner = f.Screen.powerBanner!;

        f.Game.Click("SpinWheel");
        var stoppedAt = wheel.Angle;
        Assert.Equal(Texts.Get(GameTexts.AdLoading), FloatingTextAnimation.Instance!.text!.Value);
        f.Game.RunSeconds(0.5f);
        Assert.Equal(stoppedAt, wheel.Angle);
        Assert.False(banner.SceneObject.ActiveSelf);

        network.IsRewardedVideoAvailable = true;
        f.Game.Click("SpinWheel");
        // The count is 1 and not 2, so the first tap, made while no video was available, never
        // asked the network to show one.
        Assert.Equal(1, network.ShowCalls);
        network.WatchWhole();
        f.Game.RunUntil(() => banner.SceneObject.ActiveSelf, seconds: 0.5f);
        Assert.Equal(stoppedAt, wheel.Angle);
        Assert.Equal(Texts.Get(SpinwheelLayout.Look(SpinwheelButton.PowerAt(stoppedAt)).Name), BannerText(f));

        // A video that pays someone else grants nothing here.
        f.Game.RunUntil(() => !banner.SceneObject.ActiveSelf, seconds: 3f);
        // RewardedAdType says which offer a finished video pays. With another offer set, the same
        // WatchWhole must not bring the banner back, which is why the earlier banner had to go
        // first.
        f.Ads.RewardedAdType = RewardedAdType.LVL_FINISHED_X_MONEY;
        network.WatchWhole();
        f.Game.RunSeconds(0.5f);
        Assert.False(banner.SceneObject.ActiveSelf);
    }

    /// <summary>A level-5 battle of a player past the first five battles, once the video offers have grown in.</summary>
    private static ScreensFixture InBattle(Action? before = null)
    {
        // The caller's own setup runs after the two seeds, so it can override them, and still
        // before the scene is built.
        var f = ScreensFixture.Start(before: () =>
        {
            Storage.LevelTotal.Value = 5;
            Storage.LevelAttempts.Value = 8;
            before?.Invoke();
        });
        f.StartLevel();
        f.Game.Click("BattleButton");
        f.Game.RunSeconds(0.9f);
        return f;
    }

    private static string BannerText(ScreensFixture f) => f.Screen.powerBanner!.label!.Value;

    /// <summary>
    /// The power the wheel shows under its pointer, read from what is drawn: the filled slice that the
    /// direction from the wheel's centre to the pointer falls in, and the icon drawn inside that slice.
    /// </summary>
    private static SpinwheelPowerType DrawnPowerUnderPointer(SpinwheelButton wheel)
    {
        // SetAngle can be called with no frame run since, so the draw list is refreshed here;
        // otherwise it could still show the previous angle.
        UiSystem.Current.Refresh();
        var slices = new List<UiDrawItem>();
        var icons = new List<UiDrawItem>();
        UiDrawItem? pointer = null;
        foreach (var item in UiSystem.Current.DrawItems)
        {
            if (!item.Graphic.Transform.IsChildOf(wheel.Transform)) continue;
            var name = item.Graphic.SceneObject.Name;
            // The longer prefix has to be tested first, since a name that starts with SliceIcon
            // also starts with Slice and would be counted as a slice.
            if (name.StartsWith("SliceIcon", StringComparison.Ordinal)) icons.Add(item);
            else if (name.StartsWith("Slice", StringComparison.Ordinal)) slices.Add(item);
            else if (name == "Pointer") pointer = item;
        }

        Assert.Equal(SpinwheelButton.Sectors.Length, slices.Count);
        // The slices are treated as sharing one pivot, the wheel's centre, so the first one is
        // enough to find it.
        var centre = slices[0].Pivot;
        // Exactly one slice may cover the pointer's direction, so both a gap and an overlap
        // between slices fail the test. The same rule then applies to the icons inside that slice.
        var under = slices.Where(s => Covers(s, AngleOf(pointer!.Value.Pivot - centre))).ToList();
        Assert.Single(under);
        var shown = icons.Where(i => Covers(under[0], AngleOf(i.Pivot - centre))).ToList();
        Assert.Single(shown);
        var sprite = shown[0].Image!.Sprite;
        // Single throws when no power has this icon or when two share it, so the picture must
        // identify one power.
        return Enum.GetValues<SpinwheelPowerType>().Single(p => SpinwheelLayout.Look(p).Icon == sprite);
    }

    /// <summary>Whether a radial slice, as the backend fills it, covers the screen direction <paramref name="degrees"/> (counter-clockwise from the right).</summary>
    private static bool Covers(UiDrawItem slice, float degrees)
    {
        var image = slice.Image!;
        // Origins 1, 2 and 3 start at the right, top and left, any other value at the bottom, each
        // turned by the slice's rotation. A clockwise fill runs towards smaller angles, so its
        // lower edge is the origin minus the sweep. Origin 2, no rotation, clockwise and a fill of
        // 0.2 give a sweep of 72 from 18 to 90: direction 50 is 32 past the edge and covered, 350
        // is 332 past it and not. Both edges count as covered.
        var origin = image.FillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f } + slice.Rotation;
        var sweep = 360f * image.FillAmount;
        var from = image.FillClockwise ? origin - sweep : origin;
        return Wrap(degrees - from) <= sweep;
    }

    private static float AngleOf(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    /// <summary>
    /// The C# remainder keeps the sign, so -30 stays -30 after the first step; adding 360 gives
    /// 330. The second remainder brings non-negative input back into range, as 30 becomes 390 and
    /// then 30.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
