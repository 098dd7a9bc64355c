namespace MergeArena.Game;

/// <summary>What a rewarded video pays for. The requester writes it before the video; every handler reads it back.</summary>
public enum RewardedAdType
{
    LVL_FINISHED_X_MONEY = 0,
    EXTRA_PAWN_MEELE = 1,
    EXTRA_PAWN_RANGED = 2,
    BOOSTER_HEALTH = 3,
    BOOSTER_ATTACK = 4,
    LEVEL_COMPLETED_ALL_REWARDS = 5,
    LVL_FINISHED_CLAIM_GIFT = 6,
    BUY_MORE_CHEST_KEYS = 7,
    SHOP_EXTRA_GEMS = 8,
    NONE = 9,
    BUY_MORE_BOMBS = 10,
    CITY_BUILDER_EXTRA_HAMMER = 11,
    BUY_VILLAGE_ATTACK = 12,
    CITY_BUILDER_PREMIUM_BUILDING = 13,
    EVERYDAY_BONUS_NEXT_DAY = 14,
    LEVEL_FINISHED_GOLDEN_X_MONEY = 15,
    SPINWHEEL = 16,
    OFFLINE_EARN = 17,
    FLYING_DRAGON_MONEY = 18,
    DOUBLE_DRAGON_UPGRADE = 19,
}

public enum RewardedAdState
{
    LOADED = 0,
    NOT_LOADED = 1,
}
