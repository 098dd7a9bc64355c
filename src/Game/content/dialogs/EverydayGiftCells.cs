namespace MergeArena.Game;

/// <summary>
/// The 25 gifts of the everyday calendar, day 1 first. Money and diamonds take turns and grow, and
/// every fifth day brings one of the five bonus hats, which nothing else gives: a player who comes
/// back every day for 25 days collects 10,600 diamonds, 183 melee units' worth of money and all five.
/// </summary>
public static class EverydayGiftCells
{
    public static readonly (GiftType Type, long Amount)[] Cells =
    {
        (GiftType.MONEY, 5), (GiftType.GEMS, 200), (GiftType.MONEY, 8), (GiftType.GEMS, 300), (GiftType.SKIN, 19),
        (GiftType.MONEY, 10), (GiftType.GEMS, 500), (GiftType.MONEY, 12), (GiftType.GEMS, 600), (GiftType.SKIN, 20),
        (GiftType.MONEY, 15), (GiftType.GEMS, 800), (GiftType.MONEY, 18), (GiftType.GEMS, 1000), (GiftType.SKIN, 21),
        (GiftType.MONEY, 20), (GiftType.GEMS, 1200), (GiftType.MONEY, 25), (GiftType.GEMS, 1500), (GiftType.SKIN, 22),
        (GiftType.MONEY, 30), (GiftType.GEMS, 2000), (GiftType.MONEY, 40), (GiftType.GEMS, 2500), (GiftType.SKIN, 23),
    };

    /// <summary>Gives a cell its gift: diamonds, melee prices of money, or a skin id.</summary>
    public static void Fill(EveryDayGiftEntryButton cell, int day)
    {
        var (type, amount) = Cells[day];
        cell.giftType = type;
        switch (type)
        {
            case GiftType.GEMS:
                cell.gemsCount = amount;
                break;
            case GiftType.SKIN:
                cell.skinId = (int)amount;
                break;
            case GiftType.MONEY:
                cell.meleePrices = (int)amount;
                break;
        }
    }
}
