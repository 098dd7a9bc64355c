namespace MergeArena.Game;

/// <summary>Every sound effect of the game; a clip's name, upper-cased, is the name of its effect.</summary>
public enum FxType
{
    NONE = 0,
    LEVELWIN = 1,
    MERGESOUND = 2,
    PURCHASESUCCESS = 3,
    PURCHASEFAIL = 4,
    DRAG = 5,
    DROP = 6,
    CLAIMBUTTON = 7,
    BATTLESTART = 8,
    BATTLEEND = 9,
    BOMB_HIT = 10,
    BLUNTHIT1 = 11,
    BLUNTHIT2 = 12,
    SWORDHIT1 = 13,
    SWORDHIT2 = 14,
    ARROWHIT1 = 15,
    ARROWHIT2 = 16,
    SPELLHIT1 = 17,
    SPELLHIT2 = 18,
    DOUBLE_COINS = 19,
    BOOSTER_HEALTH = 20,
    BOOSTER_ATTACK = 21,
    AD_SPAWN_PAWN = 22,
    FAIL = 23,
    MONEY_COUNTER = 24,
    PROGRESS_TICK = 25,
    SHOP_TICK = 26,
    SHOP_WIN = 27,
    SKIN_UNLOCK_LEVELCOMPLETED = 28,
    WHOOSH = 29,
    WIN = 30,
    GIFT_PROGRESS_COMPLETE = 31,
    CHEST_OPEN = 32,
    CHEST_OPEN_BIGPRIZE = 33,
    OPEN_CHEST_DIALOG = 34,
    COLLECT_COIN = 35,
    BOMB_MISSILE = 36,
    MONEY_COUNTER_SHORT = 37,
    BUILDER_COLLECT_COIN = 38,
    BUILDER_BUILD_BUILDING = 39,
    BOMB_EXPLOSION = 40,
    FREEZE = 41,
    POP1 = 42,
    POP2 = 43,
    POP3 = 44,
    POP4 = 45,
    POP5 = 46,
    WEAPON_UNLOCKED = 47,
    DRAGONATTACK0 = 48,
    DRAGONATTACK1 = 49,
    RANGEDATTACK0 = 50,
    RANGEDATTACK1 = 51,
    GAME_LEVEL_WIN = 52,
    UNLOCK_DRAGON = 53,
}

/// <summary>How repeats of one effect are dropped.</summary>
public enum FxPlayMode
{
    /// <summary>Drop the request while the previous sound of the same type is still within its clip length.</summary>
    SINGLE = 0,

    /// <summary>Drop the request if the same type was already requested in this frame.</summary>
    FRAME = 1,
}

/// <summary>One accepted effect request, played late in the frame.</summary>
public readonly record struct FxRequest(AudioClip clip, FxType type, float volume, float pitch);
