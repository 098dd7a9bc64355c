using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The spin wheel on the battle screen and the banner that announces a granted power. The wheel's
/// five slices are cut from the wheel's own sector table: the pointer stands at the top, and the
/// wheel turns counter-clockwise as its angle grows, so at angle θ the pointer sees the slice drawn at
/// 90° − θ of the wheel (counter-clockwise from its right).
/// </summary>
public static class SpinwheelLayout
{
    public const float WHEEL = 300;
    private const float FACE = 272;
    private const float ICON_RADIUS = 86;
    private const float POINTER_ANGLE = 90f;

    /// <summary>How each power shows: its icon, its slice's colour and its name.</summary>
    public static (string Icon, Color Color, GameText Name) Look(SpinwheelPowerType power) => power switch
    {
        SpinwheelPowerType.HEALTH => ("heart", GameColors.WheelHealth, GameTexts.PowerHealth),
        SpinwheelPowerType.ATTACK_SPEED => ("bolt", GameColors.WheelAttackSpeed, GameTexts.PowerAttackSpeed),
        SpinwheelPowerType.FIRE => ("flame", GameColors.WheelFire, GameTexts.PowerFire),
        SpinwheelPowerType.FREEZE => ("snowflake", GameColors.WheelFreeze, GameTexts.PowerFreeze),
        _ => ("crown", GameColors.WheelGladiator, GameTexts.PowerGladiator),
    };

    /// <summary>The wheel in its frame, the pointer over its top and the hint below; the whole wheel is the button.</summary>
    public static UiSpec Wheel(string name) =>
        Ui.Node(name).Size(WHEEL + 20, WHEEL + 110).With<SpinwheelButton>()
            .Bind<SpinwheelButton>(w =>
            {
                w.rotationWrapper = w.Transform.Find("Button/RotationWrapper");
                w.buttonBase = w.GetComponentInChildren<ButtonBase>(true);
                w.hint = w.Transform.Find("Hint")!.SceneObject;
            })[
            Ui.Button("Button", WHEEL, WHEEL, GameColors.Panel, GameColors.PanelOutline, radius: WHEEL / 2).Anchor(UiAnchor.Top).At(0, -30)
                .OnClick<SpinwheelButton>(w => w.OnButtonClick())[
                Ui.Node("RotationWrapper").Size(FACE, FACE)[Slices()],
                Ui.Panel("Hub", GameColors.Panel, radius: 40).Size(80, 80)[
                    Ui.Icon("Video", "video", 52)]],
            Ui.Panel("Pointer", GameColors.Danger, radius: 8).Anchor(UiAnchor.Top).Pivot(0.5f, 0.5f).At(0, -34).Size(52, 52).Rotated(45)
                .Then(o => o.GetComponent<Image>()!.RaycastTarget = false),
            Ui.Label("Hint", GameTexts.SpinwheelHint, 48, Color.White, WHEEL + 20).Anchor(UiAnchor.Bottom).At(0, 6)];

    /// <summary>The announcement of a granted power: its icon and name, popped in at the top of the field.</summary>
    public static UiSpec PowerBanner() =>
        Ui.Node("PowerBanner").Anchor(UiAnchor.Centre).At(0, 430).Size(700, 330).With<CanvasGroup>().With<PowerBanner>().Hidden()
            .Bind<PowerBanner>(b =>
            {
                b.icon = b.Transform.Find("Icon")!.SceneObject.GetComponent<Image>();
                b.label = b.Transform.Find("Name")!.SceneObject.GetComponent<Text>();
                b.group = b.GetComponent<CanvasGroup>();
            })[
            Ui.Icon("Icon", "heart", 200).Anchor(UiAnchor.Top).At(0, 0),
            Ui.Label("Name", "", 96, Color.White, 700).Anchor(UiAnchor.Bottom).At(0, 0)];

    /// <summary>One slice and one icon per sector, the slices first so the icons draw over them.</summary>
    private static UiSpec[] Slices()
    {
        var sectors = SpinwheelButton.Sectors;
        var specs = new UiSpec[sectors.Length * 2];
        for (var i = 0; i < sectors.Length; i++)
        {
            var start = sectors[i].Start;
            var end = SpinwheelButton.SectorEnd(i);
            var look = Look(sectors[i].Power);
            // Drawn counter-clockwise from its right edge, then turned so it spans the wheel's 90° − end to 90° − start.
            specs[i] = Ui.Layer("Slice" + i, look.Color, radius: FACE / 2).Size(FACE, FACE).Rotated(POINTER_ANGLE - end)
                .Then(o =>
                {
                    var slice = o.GetComponent<Image>()!;
                    slice.Type = ImageType.Filled;
                    slice.FillMethod = FillMethod.Radial360;
                    slice.FillOrigin = 1;
                    slice.FillClockwise = false;
                    slice.FillAmount = (end - start) / 360f;
                });
            var middle = MathX.Rad(POINTER_ANGLE - (start + end) / 2f);
            specs[sectors.Length + i] = Ui.Icon("SliceIcon" + i, look.Icon, 78).At(ICON_RADIUS * MathF.Cos(middle), ICON_RADIUS * MathF.Sin(middle));
        }

        return specs;
    }
}
