/*
 * Builds and runs the placeholder ad that covers the game. Show assembles the canvas, attaches
 * this component and hands it its network; Update then counts down, and at zero reveals the close
 * button and, for a rewarded ad, reports completion. Close destroys the canvas and tells the
 * network, which may then show another ad. Clicks reach the screen through small relay components
 * on the card and the button.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The simulated network's full-screen advertisement: a placeholder promotion over everything, a
/// countdown in real time (game time stands still while an ad is open), then a close button.
/// A rewarded video has earned its reward when the countdown ends.
/// </summary>
public sealed class SimulatedAdScreen : Component
{
    public const int SortOrder = 30000;

    /// <summary>
    /// These three are filled in by Show, which is the way to create a working screen.
    /// </summary>
    private SimulatedAdNetwork _network = null!;
    private Text _countdown = null!;
    private SceneObject _closeButton = null!;
    private bool _rewarded;
    private bool _closed;
    /// <summary>
    /// Starts at -1, a value no countdown gives, so the first refresh always writes the label.
    /// </summary>
    private int _shownSeconds = -1;

    public float SecondsLeft { get; private set; }

    public bool IsRewarded => _rewarded;

    /// <summary>The countdown has ended and the close button shows.</summary>
    public bool CanClose => SecondsLeft <= 0 && !_closed;

    /// <summary>The close button, shown once the countdown has ended.</summary>
    internal SceneObject CloseButton => _closeButton;

    internal static SimulatedAdScreen Show(SimulatedAdNetwork network, bool rewarded, float seconds)
    {
        var canvas = UiNode.CreateCanvas(rewarded ? "SimulatedRewardedAd" : "SimulatedInterstitialAd");
        canvas.SortOrder = SortOrder;
        canvas.MatchWidthOrHeight = 0.5f;
        // Keeps the ad alive across a scene change, so it can still be closed and reported.
        SceneObject.DontDestroyOnLoad(canvas.SceneObject);
        var root = canvas.SceneObject.Transform;

        var backdrop = Node("Backdrop", root, Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        // Stretching replaces the zero size given above, so the backdrop fills the canvas.
        backdrop.RectTransform.Stretch();
        backdrop.Color = GameColors.AdBackdrop;

        var card = Node("Promotion", root, new Vector2(0, 60), new Vector2(860, 1180)).AddComponent<Image>();
        card.Color = GameColors.PrimaryButton;
        card.CornerRadius = 48;
        card.OutlineWidth = 6;
        card.OutlineColor = GameColors.PanelOutline;
        Label("Title", card.Transform, new Vector2(0, 430), "", 64, Color.White).Show(GameTexts.Advertisement);
        Label("Pitch", card.Transform, new Vector2(0, 120), "", 84, Color.White).Show(GameTexts.AdPitch);
        Label("Note", card.Transform, new Vector2(0, -300), "", 34, GameColors.AdNote).Show(GameTexts.AdPlaceholderNote);
        // The network, kind and duration are set in the callback, as part of adding the component.
        var screen = canvas.SceneObject.AddComponent<SimulatedAdScreen>(s =>
        {
            s._network = network;
            s._rewarded = rewarded;
            s.SecondsLeft = seconds;
        });
        // Wired only now because the handler needs the screen created just above.
        card.SceneObject.AddComponent<ClickRelay>(r => r.Clicked = screen.BodyClicked);
        screen._countdown = Label("Countdown", root, new Vector2(0, -700), "", 56, Color.White);

        var close = Node("CloseButton", root, new Vector2(430, 850), new Vector2(120, 120)).AddComponent<Image>();
        close.Color = Color.White;
        close.CornerRadius = 60;
        close.OutlineWidth = 4;
        close.OutlineColor = GameColors.PanelOutline;
        Label("X", close.Transform, Vector2.Zero, "X", 64, GameColors.PanelOutline);
        close.SceneObject.AddComponent<ClickRelay>(r => r.Clicked = () => screen.Close());
        // Stays hidden until Update sees the countdown end.
        close.SceneObject.SetActive(false);
        screen._closeButton = close.SceneObject;
        // Fills the countdown label at once instead of leaving it blank until the first update; it
        // needs the label and duration set above.
        screen.RefreshCountdown();
        return screen;
    }

    /// <summary>Presses the close button; refused while the countdown runs.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        // Makes CanClose false, so a second press cannot report the same ad closed twice.
        _closed = true;
        SceneObject.Destroy();
        _network.Closed(_rewarded);
        return true;
    }

    protected override void Update()
    {
        // Once the count is at zero nothing below runs again, so completion is reported once per
        // ad.
        if (SecondsLeft <= 0) return;
        // Unscaled time is used because a paused game's scaled delta is zero and the ad would
        // never end.
        SecondsLeft -= Time.UnscaledDeltaTime;
        if (SecondsLeft <= 0)
        {
            // Removes the overshoot: 0.01 seconds left minus a 0.016 frame would otherwise leave a
            // negative value.
            SecondsLeft = 0;
            _closeButton.SetActive(true);
            if (_rewarded) _network.VideoCompleted();
        }

        RefreshCountdown();
    }

    private void BodyClicked() => _network.Clicked(_rewarded);

    // The label changes once a second, so it is rebuilt only then.
    private void RefreshCountdown()
    {
        // Rounds up, so 4.2 seconds left reads 5 and the label reaches 0 only when the countdown
        // is over.
        var seconds = (int)MathF.Ceiling(SecondsLeft);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        // At zero a rewarded ad announces the reward, while an interstitial clears its label.
        if (SecondsLeft > 0) _countdown.Show(_rewarded ? GameTexts.AdRewardIn : GameTexts.AdClosesIn, seconds);
        else _countdown.Show(_rewarded ? GameTexts.AdRewardEarned : GameText.Empty);
    }

    private static SceneObject Node(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var node = UiNode.Create(name, parent);
        var rect = node.RectTransform();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return node;
    }

    private static Text Label(string name, Transform parent, Vector2 position, string value, float size, Color color)
    {
        // The height grows with the font to leave room for more than one line: size 64 gives
        // 166.4.
        var text = Node(name, parent, position, new Vector2(820, size * 2.6f)).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = true;
        text.Color = color;
        return text;
    }
}

/// <summary>Turns a click on its node into a call.</summary>
internal sealed class ClickRelay : Component, IPointerClickHandler
{
    /// <summary>
    /// May stay unset; a click then does nothing.
    /// </summary>
    public Action? Clicked;

    public void OnPointerClick(PointerEventData data) => Clicked?.Invoke();
}
