using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The bot's play, one move at a time, as frames to wait: answer the dialog on screen, in
/// preparation merge every equal pair, bring stored units back to their partners, buy the cheaper
/// unit while it is affordable and there is room (one that merges at once first), put the lowest unit
/// away when the board is full without a pair, then press the battle button; in battle take the boosters if asked to.
/// Every move is a tap or a drag of the pointer; nothing is called on the game directly.
/// </summary>
internal sealed class BotPlan
{
    /// <summary>Frames after a tap: past a button's 200 ms double-tap guard.</summary>
    private const int AfterTap = 14;

    /// <summary>Frames of a drag's travel from the unit to its target slot.</summary>
    private const int DragSteps = 6;

    /// <summary>A move tried this often without the board changing is given up until the next level.</summary>
    private const int MaxRepeats = 5;

    /// <summary>Backpack entries kept free for room that leads to a merge.</summary>
    private const int KeptEntries = 3;

    private readonly BotOptions _options;
    private readonly BotPointer _pointer;
    private readonly HashSet<string> _givenUp = new();
    private readonly HashSet<Component> _tappedInBattle = new();
    private string _lastMove = "";
    private long _lastState;
    private int _repeats;
    private (int Level, int Attempt) _round;

    public BotPlan(BotOptions options, BotPointer pointer)
    {
        _options = options;
        _pointer = pointer;
    }

    public IEnumerable<int> Run()
    {
        while (true)
            foreach (var wait in Next())
                yield return wait;
    }

    private IEnumerable<int> Next()
    {
        var game = GMgr.Instance;
        if (!game.IsAlive()) return Idle(10);
        if (Time.TimeScale <= 0f) return CloseAd();
        var dialogs = DialogMgr.Instance;
        if (dialogs.IsAlive() && dialogs.AreThereActiveDialogs) return Answer(dialogs.CurrentDialog);
        if (game.IsDuringFight) return _options.TakeBoosters ? TakeBoosters() : Idle(10);
        _tappedInBattle.Clear();
        if (!BotScreen.PreparationShows()) return Idle(5);
        NoteRound();
        return Prepare();
    }

    private static IEnumerable<int> Idle(int frames)
    {
        yield return frames;
    }

    /// <summary>A dialog is answered with its close or no-thanks button, once it takes taps.</summary>
    private IEnumerable<int> Answer(BaseDialog? dialog)
    {
        var button = dialog is { IsActive: true } ? dialog.ReadyEscapeButton() : null;
        return button is not null && button.ButtonEnabled ? Tap(button.SceneObject) : Idle(10);
    }

    /// <summary>An advertisement stops game time; it is closed once its close button shows.</summary>
    private IEnumerable<int> CloseAd()
    {
        var ad = SceneManager.FindObjectOfType<SimulatedAdScreen>();
        return ad is not null && ad.CanClose ? Tap(ad.CloseButton) : Idle(10);
    }

    private IEnumerable<int> TakeBoosters()
    {
        var screen = UIMgr.Instance;
        if (!screen.IsAlive()) return Idle(10);
        foreach (var booster in screen.boosterAdButtons)
            if (BotScreen.Shows(booster) && booster.buttonBase is { ButtonEnabled: true } && _tappedInBattle.Add(booster))
                return Tap(booster.SceneObject);
        var wheel = screen.spinwheelButton;
        if (BotScreen.Shows(wheel) && wheel!.RotationEnabled && wheel.buttonBase is { ButtonEnabled: true } && _tappedInBattle.Add(wheel))
            return Tap(wheel.SceneObject);
        return Idle(10);
    }

    private IEnumerable<int> Prepare()
    {
        var state = BotBoard.Signature();
        var (move, gesture) = Decide();
        if (move != _lastMove || state != _lastState) _repeats = 0;
        else if (++_repeats >= MaxRepeats && move is not ("wait" or "battle"))
        {
            _givenUp.Add(move);
            _repeats = 0;
            Logs.W($"The bot gives up '{move}' on level {_round.Level}: it changed nothing");
        }

        _lastMove = move;
        _lastState = state;
        return gesture;
    }

    /// <summary>The next move in preparation, named so that one that keeps changing nothing can be given up.</summary>
    private (string Move, IEnumerable<int> Gesture) Decide()
    {
        var screen = UIMgr.Instance!;
        var backpack = BackpackMgr.Instance;
        var open = backpack.IsAlive() && backpack.BackpackOpened();
        var units = BotBoard.ReachableUnits();
        var full = BotBoard.Full();

        if (BotBoard.Pair(units) is { } pair && Allowed("merge"))
            return open ? ("close backpack", TapBackpackButton(screen)) : ("merge", Drag(pair.From, pair.To));

        if (!full && BotBoard.ToBringBack(units, anyUnit: false) is { } partner && Allowed("bring back"))
            return open ? ("bring back", Tap(partner.SceneObject)) : ("open backpack", TapBackpackButton(screen));

        var buy = BotBoard.ButtonToBuy(units);
        // Buying one type at a time, the bot lets the board settle first: the merges still landing may
        // complete a line, and then the other type is next.
        if (buy is not null && BotBoard.Focus() is not null && BotBoard.Landing()) return ("wait", Idle(5));
        if (buy is not null && !full && Allowed("buy"))
            return open ? ("close backpack", TapBackpackButton(screen)) : ("buy", Tap(buy.SceneObject));

        // A full board without a pair: room is made in the backpack, and always where it leads to a merge;
        // a few free entries are kept for that, since a full board beside a full backpack is stuck for good.
        if (buy is not null && full && units.Count > 1 && !BotBoard.Landing() && Allowed("store"))
        {
            var buying = BotBoard.TypeOf(buy);
            var room = BotBoard.BackpackRoom();
            if ((room > KeptEntries || (room > 0 && BotBoard.RoomLeadsToMerge(units, buying))) && BotBoard.ToStore(units, buying) is { } weakest)
                return open ? ("store", TapUnit(weakest)) : ("open backpack", TapBackpackButton(screen));
        }

        // Before the battle every free slot takes the strongest stored unit back: it fights.
        if (!full && BotBoard.ToBringBack(units, anyUnit: true) is { } stored && Allowed("bring back"))
            return open ? ("bring back", Tap(stored.SceneObject)) : ("open backpack", TapBackpackButton(screen));

        if (open) return ("close backpack", TapBackpackButton(screen));
        if (BotBoard.Landing()) return ("wait", Idle(5));
        if (BotScreen.Shows(screen.battleButton)) return ("battle", Tap(screen.battleButton!));
        return ("wait", Idle(10));
    }

    private bool Allowed(string move) => !_givenUp.Contains(move);

    /// <summary>A new level or a new attempt lets the bot try every move again.</summary>
    private void NoteRound()
    {
        var round = (Storage.LevelTotal.Value, Storage.LevelAttempts.Value);
        if (round == _round) return;
        _round = round;
        _givenUp.Clear();
        _lastMove = "";
        _repeats = 0;
    }

    private IEnumerable<int> TapBackpackButton(UIMgr screen) =>
        BotScreen.Shows(screen.backpackButton) ? Tap(screen.backpackButton!) : GiveUp("open backpack");

    private IEnumerable<int> GiveUp(string move)
    {
        _givenUp.Add(move);
        return Idle(1);
    }

    private IEnumerable<int> Tap(SceneObject node) => TapAt(BotScreen.Centre(node));

    private IEnumerable<int> TapUnit(Slot slot) => TapAt(UnitPoint(slot));

    private IEnumerable<int> TapAt(Vector2 point)
    {
        _pointer.Position = point;
        _pointer.Held = true;
        yield return 1;
        _pointer.Held = false;
        yield return AfterTap;
    }

    /// <summary>Picks the unit up, carries it across to the target slot and lets go there.</summary>
    private IEnumerable<int> Drag(Slot from, Slot to)
    {
        var start = UnitPoint(from);
        var end = BotScreen.OfWorld(to.Transform.Position);
        _pointer.Position = start;
        _pointer.Held = true;
        yield return 1;
        for (var step = 1; step <= DragSteps; step++)
        {
            _pointer.Position = Vector2.Lerp(start, end, step / (float)DragSteps);
            yield return 1;
        }

        _pointer.Held = false;
        yield return 2;
    }

    /// <summary>A little above the slot, on the unit's body.</summary>
    private static Vector2 UnitPoint(Slot slot) => BotScreen.OfWorld(slot.OccupyingUnit!.Transform.Position + new Vector3(0f, 0.5f, 0f));
}
