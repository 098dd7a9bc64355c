/*
 * Holds the game's wording as static GameText rows, the English text first and the Chinese second.
 * Layout code passes a row itself, not a plain string, as when MainScreenLayout gives Battle to a
 * label or LoadingCanvasLayout calls Show with the title words. A row with {0} needs a value from
 * whoever shows it, and the rows do not depend on one another. In the name arrays at the end the
 * position of an entry carries meaning, so their order is data.
 */
namespace MergeArena.Game;

/// <summary>
/// Every text a player sees, in English and 中文, one row each, grouped by where it shows. Add a row
/// here (both columns, the same placeholders in both) and show it with <see cref="Texts"/>; run
/// tools/make-fonts.sh after adding Chinese characters. Numbers, amounts and "x2" multipliers are
/// not texts. The developer panel's labels are for developers only and stay in English.
/// </summary>
public static class GameTexts
{
    // Main screen.
    public static readonly GameText LevelCaption = new("Level {0}", "关 {0}");
    /// <summary>
    /// Sits on the battle button at size 108 in a label 340 units wide, so a replacement has to
    /// stay about this short.
    /// </summary>
    public static readonly GameText Battle = new("BATTLE", "战斗");
    /// <summary>
    /// Takes the price's place on the video look of a buy button. That label is named "Free" and
    /// not BuyLine, which keeps it apart from the labels the board writes costs into.
    /// </summary>
    public static readonly GameText FreeForVideo = new("FREE", "免费");
    public static readonly GameText TapHint = new("Tap!", "点击!");
    /// <summary>
    /// Each column places its line break where its own phrase divides. The label also wraps at 900
    /// units, so a longer line would break a second time.
    /// </summary>
    public static readonly GameText MergeHint = new("Drag one onto\nthe other to merge!", "把一个拖到\n另一个上合成!");

    // Floating messages.
    public static readonly GameText NotEnoughCoins = new("Not enough coins!", "金币不足!");
    public static readonly GameText NotEnoughRoom = new("Not enough room!", "位置不足!");
    public static readonly GameText StoreUnitsInBackpack = new("Store units in backpack!", "把单位存进背包!");
    public static readonly GameText AdLoading = new("Ad is loading. Please wait...", "广告加载中，请稍候...");
    public static readonly GameText NoInternet = new("There is no internet connection!", "没有网络连接!");

    // Backpack.
    public static readonly GameText BackpackHint = new("Tap a unit to store it", "点击单位存入背包");
    public static readonly GameText LastUnit = new("You can't hide your last unit", "不能收起你的最后一个单位");
    /// <summary>
    /// Gives no number, so changing BackpackLayout's rows or columns, now 4 x 2 = 8 places, needs
    /// no new wording.
    /// </summary>
    public static readonly GameText BackpackFull = new("Your backpack is full", "你的背包满了");
    public static readonly GameText BoardFull = new("Board is full!", "棋盘满了!");

    // Settings.
    public static readonly GameText Settings = new("SETTINGS", "设置");
    public static readonly GameText Sound = new("Sound", "音效");
    public static readonly GameText Music = new("Music", "音乐");
    public static readonly GameText Vibration = new("Vibration", "振动");
    public static readonly GameText Language = new("Language", "语言");
    public static readonly GameText PrivacyPolicy = new("Privacy policy", "隐私政策");
    public static readonly GameText LikeUs = new("Like us", "关注我们");
    public static readonly GameText MoreGames = new("More games", "更多游戏");
    public static readonly GameText PageNotOpened = new("The page could not be opened", "无法打开该网页");
    /// <summary>
    /// On and off are two whole messages instead of one with a placeholder, so each language words
    /// its own state.
    /// </summary>
    public static readonly GameText DeveloperModeOn = new("Developer mode: on", "开发者模式：开");
    public static readonly GameText DeveloperModeOff = new("Developer mode: off", "开发者模式：关");
    /// <summary>
    /// The value goes in as it is given and is not translated by this row.
    /// </summary>
    public static readonly GameText DeveloperModeForcedSet = new("DeveloperModeForced set to {0}", "开发者模式已设为 {0}");

    // Language names, each written in its own language in both columns.
    public static readonly GameText EnglishName = new("English", "English");
    /// <summary>
    /// A player who has landed in a language they cannot read can still recognise their own here,
    /// so neither column may be translated.
    /// </summary>
    public static readonly GameText ChineseName = new("中文", "中文");

    // Card collection.
    public static readonly GameText MyCards = new("MY CARDS", "我的卡牌");
    /// <summary>
    /// The Chinese word for dragon here, 巨龙, also appears in DragonUpgraded, NewDragon, AdPitch and
    /// DragonSurname; change them together to keep one term.
    /// </summary>
    public static readonly GameText DragonsTab = new("DRAGONS", "巨龙");
    /// <summary>
    /// 弓手 is likewise shared with ArcherUpgraded, NewArcher and ArcherSurname.
    /// </summary>
    public static readonly GameText ArchersTab = new("ARCHERS", "弓手");
    public static readonly GameText MergeToUnlock = new("Merge to unlock", "合成解锁");

    // A unit's level as the player counts it, on the cards and in the backpack.
    public static readonly GameText UnitLevel = new("Level {0}", "等级 {0}");

    // Loading screen.
    public static readonly GameText TitleFirstWord = new("MERGE", "合成");
    /// <summary>
    /// Separate from the first word because the loading screen gives each its own label, size and
    /// colour. The full name is also spelled out in EnjoyingTheGame, QuitTitle and AdBanner, so a
    /// new name has to reach those rows too.
    /// </summary>
    public static readonly GameText TitleSecondWord = new("ARENA", "竞技场");
    /// <summary>
    /// The percent sign is part of the text, so the value must already be on a scale of 0 to 100:
    /// 40 gives "Loading 40%", while 0.4 would give "Loading 0.4%".
    /// </summary>
    public static readonly GameText LoadingProgress = new("Loading {0}%", "加载中 {0}%");

    // Buttons several dialogs share.
    public static readonly GameText NoThanks = new("No thanks", "不用了");
    public static readonly GameText Continue = new("CONTINUE", "继续");
    public static readonly GameText Ok = new("OK", "好的");
    public static readonly GameText Collect = new("COLLECT", "领取");
    public static readonly GameText CollectX2 = new("COLLECT x2", "领取 x2");

    // Level completed.
    public static readonly GameText Victory = new("VICTORY!", "胜利!");
    public static readonly GameText Defeat = new("DEFEAT", "失败");
    /// <summary>
    /// Has no placeholder: the colon only leads up to the amount, which has to be shown separately.
    /// </summary>
    public static readonly GameText YouEarned = new("YOU EARNED:", "你获得了：");
    public static readonly GameText BossBonus = new("BOSS BONUS:", "首领奖励：");

    // Card upgraded.
    public static readonly GameText DragonUpgraded = new("Dragon\nUpgraded", "巨龙\n升级");
    public static readonly GameText ArcherUpgraded = new("Archer\nUpgraded", "弓手\n升级");
    public static readonly GameText UpgradeX2 = new("UPGRADE x2", "升级 x2");
    /// <summary>
    /// The plus sign is fixed, so this suits gains only: 20 reads "ATK +20%", but -20 would read
    /// "ATK +-20%".
    /// </summary>
    public static readonly GameText PowerBonus = new("ATK +{0}%", "力 +{0}%");
    public static readonly GameText HealthBonus = new("HP +{0}%", "血 +{0}%");

    // New unit.
    public static readonly GameText NewDragon = new("New Dragon", "新巨龙");
    public static readonly GameText NewArcher = new("New Archer", "新弓手");
    /// <summary>
    /// The full word, where PowerBonus shortens it to "ATK" and 力.
    /// </summary>
    public static readonly GameText Power = new("Power", "力量");
    public static readonly GameText Earnings = new("Earnings", "收益");
    public static readonly GameText Merge = new("MERGE!", "合成!");

    // Offline and money-dragon earnings.
    public static readonly GameText WelcomeBack = new("Welcome back!", "欢迎回来!");
    public static readonly GameText ArmyKeptEarning = new("Your army kept earning", "你的军队一直在赚钱");
    public static readonly GameText MoneyDragon = new("Money dragon!", "金币龙!");

    // Gifts: the everyday calendar and the timed gift.
    public static readonly GameText DailyGifts = new("DAILY GIFTS", "每日礼物");
    /// <summary>
    /// Chinese wraps the number, as in 第 3 天, so the day has to go through the placeholder and
    /// cannot simply be appended to a word.
    /// </summary>
    public static readonly GameText GiftDay = new("Day {0}", "第 {0} 天");
    /// <summary>
    /// Chinese uses the same word here as for Collect, but English does not, so the two rows cannot
    /// be merged.
    /// </summary>
    public static readonly GameText Claim = new("CLAIM", "领取");
    public static readonly GameText ClaimNow = new("CLAIM NOW", "立即领取");
    public static readonly GameText TodaysGiftReady = new("Today's gift is ready!", "今天的礼物准备好了!");
    public static readonly GameText NextGiftTomorrow = new("Come back tomorrow, or claim the next gift now!", "明天再来，或者现在就领取下一份礼物!");
    public static readonly GameText AllGiftsClaimed = new("You have claimed every gift!", "所有礼物都已领取!");
    public static readonly GameText FreeGift = new("FREE GIFT", "免费礼物");
    /// <summary>
    /// The English stops at "in" and needs the remaining time shown right after it; the Chinese
    /// reads as a plain caption.
    /// </summary>
    public static readonly GameText NextGiftIn = new("Next gift in", "下一份礼物");
    public static readonly GameText GiftReady = new("Your gift is ready!", "你的礼物准备好了!");
    public static readonly GameText GiftOpen = new("OPEN", "打开");
    public static readonly GameText GiftNotReady = new("Gift is not ready yet!", "礼物还没准备好!");
    public static readonly GameText NewHat = new("New hat!", "新头盔!");

    // Rate us.
    public static readonly GameText EnjoyingTheGame = new("Enjoying Merge Arena?", "喜欢合成竞技场吗？");
    public static readonly GameText RateUs = new("Rate us!", "给我们评分!");
    public static readonly GameText Rate = new("RATE", "评分");

    // Chest room.
    public static readonly GameText ChestRoomTitle = new("OPEN THE CHESTS!", "打开宝箱!");
    public static readonly GameText GrandPrize = new("GRAND PRIZE", "大奖");
    public static readonly GameText NoKeys = new("You don't have keys!", "你没有钥匙了!");
    /// <summary>
    /// The amount is written into both columns, so the text does not follow a change in the number
    /// of keys granted.
    /// </summary>
    public static readonly GameText MoreKeys = new("+3 KEYS", "+3 钥匙");

    // Helmet-skin shop.
    public static readonly GameText Hats = new("HATS", "头盔");
    /// <summary>
    /// Where the English says hat, the Chinese says helmet, 头盔, in the shop rows and in NewHat
    /// alike.
    /// </summary>
    public static readonly GameText EpicHats = new("EPIC HATS", "史诗头盔");
    public static readonly GameText BonusHats = new("BONUS HATS", "奖励头盔");
    public static readonly GameText NotEnoughDiamonds = new("Not enough diamonds", "钻石不足");
    /// <summary>
    /// Refers to the calendar by its title, so it should keep the wording of DailyGifts in both
    /// languages.
    /// </summary>
    public static readonly GameText BonusHatsHint = new("Win these in the daily gifts!", "在每日礼物中赢取!");

    // The quit question (Escape on a desktop).
    public static readonly GameText QuitTitle = new("Quit Merge Arena?", "退出合成竞技场？");
    public static readonly GameText QuitSavedNote = new("Your army and money are saved.", "你的军队和金币都已保存。");
    /// <summary>
    /// Warns of what quitting costs during a battle, where QuitSavedNote speaks of what is kept.
    /// </summary>
    public static readonly GameText QuitBattleNote = new("This battle will not count.", "这场战斗不会计入。");
    public static readonly GameText Stay = new("STAY", "留下");
    public static readonly GameText Quit = new("QUIT", "退出");

    // The spin wheel of the battle screen and the powers it grants.
    public static readonly GameText SpinwheelHint = new("Tap to stop!", "点击停止!");
    public static readonly GameText PowerHealth = new("More health!", "生命提升!");
    public static readonly GameText PowerAttackSpeed = new("Faster attacks!", "攻速提升!");
    public static readonly GameText PowerFire = new("Fire bombs!", "火焰炸弹!");
    public static readonly GameText PowerFreeze = new("Freeze!", "冰冻!");
    public static readonly GameText PowerGladiator = new("Gladiator!", "角斗士!");

    // The save notice: while progress is not being saved, and once after a damaged save.
    public static readonly GameText SaveNotSaving = new("Progress is not being saved", "进度没有保存");
    public static readonly GameText SaveReadOnly = new("The save file is read-only. The game keeps trying.", "存档文件是只读的。游戏会继续尝试。");
    public static readonly GameText SaveDiskFull = new("The disk is full. Everything is saved as soon as there is room.", "磁盘已满。一有空间就会保存全部进度。");
    public static readonly GameText SaveInUse = new("Another program is using the save file. The game keeps trying.", "另一个程序正在使用存档文件。游戏会继续尝试。");
    /// <summary>
    /// Unlike the read-only, in-use and refused cases, this one promises no further tries: it tells
    /// the player that progress ends with the session.
    /// </summary>
    public static readonly GameText SaveUnreadable = new("The save file cannot be opened. This game lasts until you close it.", "无法打开存档文件。本局进度只保留到关闭游戏。");
    public static readonly GameText SaveRefused = new("The save file refuses changes. The game keeps trying.", "存档文件拒绝写入。游戏会继续尝试。");
    /// <summary>
    /// Names the problem only; SaveRestored and SaveStartedFresh describe the two outcomes.
    /// </summary>
    public static readonly GameText SaveDamaged = new("Your save was damaged", "你的存档已损坏");
    /// <summary>
    /// The value lands in the middle of the sentence in Chinese and near its end in English, so it
    /// must read naturally in both places.
    /// </summary>
    public static readonly GameText SaveRestored = new("Your progress was restored from the backup of {0}.", "进度已从 {0} 的备份恢复。");
    public static readonly GameText SaveStartedFresh = new("No backup could be used, so a new game has started. The damaged file was kept.", "没有可用的备份，已开始新游戏。损坏的文件已保留。");

    // The simulated ad network's placeholder ads.
    public static readonly GameText Advertisement = new("Advertisement", "广告");
    public static readonly GameText AdPitch = new("Merge dragons.\nWin battles.", "合成巨龙。\n赢得战斗。");
    public static readonly GameText AdPlaceholderNote = new("A placeholder from the simulated ad network", "模拟广告网络的占位广告");
    /// <summary>
    /// English names no unit but Chinese says seconds, 秒, so the value must be a plain count of
    /// seconds: 5 works in both, "0:05" only in English.
    /// </summary>
    public static readonly GameText AdRewardIn = new("Reward in {0}", "{0} 秒后获得奖励");
    /// <summary>
    /// Counts in seconds for the same reason as AdRewardIn.
    /// </summary>
    public static readonly GameText AdClosesIn = new("Closes in {0}", "{0} 秒后可关闭");
    public static readonly GameText AdRewardEarned = new("Reward earned!", "已获得奖励!");
    public static readonly GameText AdBanner = new("Ad · Merge Arena: merge more, win more", "广告 · 合成竞技场：越合越强，越战越赢");

    // Units: names by level, the kind's surname, the bosses.
    public static readonly GameText[] DragonNames =
    {
        new("Sparky", "火花"), new("Cinder", "余烬"), new("Blaze", "烈焰"), new("Scorch", "灼炎"),
        new("Ember", "炽火"), new("Inferno", "炼狱"), new("Magma", "熔岩"), new("Pyre", "焚天"),
        new("Wyrm", "蛟龙"), new("Elder", "长老"), new("Ancient", "远古"),
    };

    /// <summary>
    /// The position is the level: entry 0 is the Recruit and entry 10 the Legend, eleven in all, as
    /// many as DragonNames has. Inserting a name in the middle renames each level after it, and an
    /// index past 10 throws.
    /// </summary>
    public static readonly GameText[] ArcherNames =
    {
        new("Recruit", "新兵"), new("Scout", "斥候"), new("Hunter", "猎手"), new("Ranger", "游侠"),
        new("Tracker", "追踪者"), new("Sharpshooter", "神射手"), new("Marksman", "精准射手"), new("Sniper", "狙击手"),
        new("Warden", "守望者"), new("Sentinel", "哨兵"), new("Legend", "传奇"),
    };

    /// <summary>
    /// Three entries, so an index must stay within 0 to 2 or be wrapped before it is used here.
    /// </summary>
    public static readonly GameText[] BossNames = { new("Magmaw", "熔岩巨口"), new("Stormscale", "风暴之鳞"), new("Obsidian", "黑曜石") };

    /// <summary>
    /// Stored once per kind, so the individual names above need not repeat it.
    /// </summary>
    public static readonly GameText DragonSurname = new("Dragon", "巨龙");
    public static readonly GameText ArcherSurname = new("Archer", "弓手");
    public static readonly GameText BossSurname = new("Boss", "首领");
}
