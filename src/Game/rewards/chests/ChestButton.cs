/*
 * Holds the state and the pictures of one chest, while the parent ChestsDialog holds the keys and
 * is told of each opening. Initialize closes the chest, SetGems or SetSkin then stores the prize,
 * and a click with a key left marks it opened and informs the dialog. ShowOpened is a separate
 * step that swaps the closed picture for the prize.
 */
namespace MergeArena.Game;

/// <summary>One chest of the chest room: closed and wobbling until a key opens it, then its prize (diamonds or a helmet skin).</summary>
public sealed class ChestButton : Component
{
    public SceneObject? closedWrapper;
    public SceneObject? openedDiamondsWrapper;
    public SceneObject? openedSkinWrapper;
    public Transform? closedChestImage;
    public Image? skinImage;
    public Text? diamondsText;
    public SceneObject? glow;
    public TapBurst? aura;
    public ButtonBase? button;

    private ChestsDialog? dialog;
    private PrizeIdle? idle;

    public bool Activated { get; private set; }

    public int GemsCount { get; private set; }

    public bool HasSkin { get; private set; }

    public int SkinId { get; private set; }

    /// <summary>
    /// Must come before SetSkin, because it clears HasSkin and would turn a skin prize back into
    /// diamonds.
    /// </summary>
    public void Initialize()
    {
        Activated = false;
        HasSkin = false;
        SetActive(closedWrapper, true);
        SetActive(openedDiamondsWrapper, false);
        SetActive(openedSkinWrapper, false);
        SetActive(glow, false);
        if (button.IsAlive()) button.ButtonEnabled = true;
        if (!closedChestImage.IsAlive()) return;
        // The idle animation is created once and reused when the chest is closed again; its start
        // value is drawn at random for each chest.
        idle ??= new PrizeIdle(closedChestImage, 0.5f);
        idle.Start(Rng.Range(0.5f, 2f));
    }

    public void SetGems(int gems)
    {
        GemsCount = gems;
        if (diamondsText.IsAlive()) diamondsText.Value = MathUtils.FormatNumber(gems);
    }

    public void SetSkin(int id)
    {
        HasSkin = true;
        SkinId = id;
        if (skinImage.IsAlive()) skinImage.Sprite = ChestsDialog.HelmetSprite(id);
    }

    public void OnButtonClick()
    {
        if (Activated || !dialog.IsAlive()) return;
        // Without a key the chest stays closed and its button enabled, so it can be tapped again
        // later.
        if (dialog.KeysLeft <= 0)
        {
            GMgr.AnimateTxt(Texts.Get(GameTexts.NoKeys), new System.Numerics.Vector3(Screen.Width * 0.5f, Screen.Height * 0.3f, 0));
            return;
        }

        if (button.IsAlive()) button.ButtonEnabled = false;
        // Set before the dialog is told, so the dialog already sees this chest as opened and
        // another click does nothing.
        Activated = true;
        dialog.OnChestButtonClicked(this);
        if (aura.IsAlive()) aura.Emit();
    }

    /// <summary>The lid is off: the glow and the prize show.</summary>
    public void ShowOpened()
    {
        idle?.Stop();
        SetActive(glow, true);
        SetActive(closedWrapper, false);
        // A skin takes precedence: the diamonds show only when SetSkin was not called since
        // Initialize.
        SetActive(HasSkin ? openedSkinWrapper : openedDiamondsWrapper, true);
    }

    /// <summary>
    /// The chest must sit below a ChestsDialog in the scene; without one, clicks are ignored.
    /// </summary>
    protected override void Awake() => dialog = GetComponentInParent<ChestsDialog>();

    protected override void OnDestroy() => idle?.Stop();

    private static void SetActive(SceneObject? node, bool active)
    {
        if (node.IsAlive()) node.SetActive(active);
    }
}
