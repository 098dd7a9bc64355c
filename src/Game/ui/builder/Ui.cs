namespace MergeArena.Game;

/// <summary>
/// The game's UI vocabulary for layouts: rounded panels with an outline and a soft shadow, icons
/// from the sprite painter, bold outlined labels that read on any background, and chunky buttons
/// with a darker bottom edge that shrink while held.
/// </summary>
public static class Ui
{
    public const float PanelRadius = 36f;
    public const float ButtonRadius = 30f;

    /// <summary>A node that draws nothing: a group, a wrapper, a layout frame.</summary>
    public static UiSpec Node(string name) => new(name);

    /// <summary>A rounded panel of <paramref name="color"/> (the white card by default) with the dark outline and a drop shadow.</summary>
    public static UiSpec Panel(string name, Color? color = null, float radius = PanelRadius, bool outline = true) =>
        new UiSpec(name).With<Image>(i =>
        {
            i.Color = color ?? GameColors.Panel;
            i.CornerRadius = radius;
            if (outline)
            {
                i.OutlineWidth = 6f;
                i.OutlineColor = GameColors.PanelOutline;
            }

            i.ShadowColor = GameColors.PanelShadow;
            i.ShadowOffset = new System.Numerics.Vector2(0, -10);
            i.ShadowSoftness = 14f;
            i.RaycastTarget = true;
        });

    /// <summary>A flat colour layer (dims, glows, edges), taking no touches unless asked.</summary>
    public static UiSpec Layer(string name, Color color, bool takesTouches = false, float radius = 0f) =>
        new UiSpec(name).With<Image>(i =>
        {
            i.Color = color;
            i.RaycastTarget = takesTouches;
            i.CornerRadius = radius;
        });

    /// <summary>A painted icon at its own aspect; it never takes touches.</summary>
    public static UiSpec Icon(string name, string sprite, float size, Color? tint = null) =>
        new UiSpec(name).Size(size, size).With<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = tint ?? Color.White;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });

    /// <summary>A bold label with a dark outline, shrinking to fit its box.</summary>
    public static UiSpec Label(string name, string text, float fontSize, Color? color = null, float width = 600, TextAlignment align = TextAlignment.MiddleCenter) =>
        new UiSpec(name).Size(width, fontSize * 1.4f).With<Text>(t =>
        {
            t.Value = text;
            t.FontSize = fontSize;
            t.Bold = true;
            t.Color = color ?? Color.White;
            t.Alignment = align;
            t.Wrap = false;
            t.Overflow = TextOverflow.Shrink;
            t.OutlineWidth = MathF.Max(3f, fontSize * 0.09f);
            t.OutlineColor = GameColors.PanelOutline;
        });

    /// <summary>A label of a text of the table: it shows the current language, and follows the player's switch.</summary>
    public static UiSpec Label(string name, GameText text, float fontSize, Color? color = null, float width = 600, TextAlignment align = TextAlignment.MiddleCenter) =>
        Label(name, text.English, fontSize, color, width, align).With<LocalizedText>(l => l.Show(text));

    /// <summary>A text of the table in dark print on a light card: no outline.</summary>
    public static UiSpec Caption(string name, GameText text, float fontSize, Color color, float width = 600, TextAlignment align = TextAlignment.MiddleCenter) =>
        Label(name, text, fontSize, color, width, align).Then(o => o.GetComponent<Text>()!.OutlineWidth = 0);

    /// <summary>
    /// A chunky button: a rounded face with a darker bottom edge and the dark outline, that shrinks while
    /// held (<see cref="ButtonBase"/>) and runs <paramref name="click"/> on an accepted tap.
    /// </summary>
    public static UiSpec Button(string name, float width, float height, Color face, Color edge, Action? click = null, float radius = ButtonRadius) =>
        new UiSpec(name).Size(width, height)
            .With<Image>(i =>
            {
                i.Color = face;
                i.CornerRadius = radius;
                i.OutlineWidth = 6f;
                i.OutlineColor = GameColors.PanelOutline;
                i.ShadowColor = edge;
                i.ShadowOffset = new System.Numerics.Vector2(0, -12);
                i.RaycastTarget = true;
            })
            .With<ButtonBaseEventTrigger>(t =>
            {
                if (click is not null) t.AddClick(click);
            })
            .With<ButtonBase>()
            .Then(node =>
            {
                // Wired here, not only when it wakes: a button built hidden is switched on and off before it is first shown.
                var button = node.GetComponent<ButtonBase>()!;
                button.gobToScale = node;
                button.eventTrigger = node.GetComponent<ButtonBaseEventTrigger>()!;
            });

    /// <summary>A round side button with an icon.</summary>
    public static UiSpec RoundButton(string name, string sprite, float size, Color face, Action? click = null) =>
        Button(name, size, size, face, Darker(face), click, radius: size * 0.5f)[
            Icon("Icon", sprite, size * 0.62f)];

    /// <summary>The colour made darker for edges and pressed looks.</summary>
    public static Color Darker(Color c, float k = 0.78f) => new(c.R * k, c.G * k, c.B * k, c.A);
}
