/*
 * Holds the car catalogue as constant data built once, when the table is first used, with no logic
 * of its own. A car has no id field: its position in the array is its id, so inserting, removing
 * or reordering a row renumbers the cars after it. Each row pairs a currency flag and a price with
 * four stat arrays read by upgrade level and one price array read by the level being left. Classes
 * run in blocks through the ids: C for 0 to 6, B for 7 to 10, A for 11 to 13 and S for 14 to 16.
 */
namespace NitroDrift.Progression.Tables;

/// <summary>
/// The 17 cars in id order. Top speed is km/h, acceleration and brake are the torques handed to
/// the vehicle controller, fuel is the nitro reserve a race starts with. The upgrade prices are
/// what each step 0-1, 1-2, 2-3, 3-4 costs in the car's own currency, the same for all four stats.
/// </summary>
internal static class CarTable
{
    /// <summary>
    /// Passed as the row's PaidInCoins argument, so true means the price and the upgrade prices are
    /// both in coins. The name only makes the rows readable; swapping the two values would switch
    /// the currency of all 17 cars without touching a number.
    /// </summary>
    private const bool Coins = true;
    /// <summary>
    /// The false side of PaidInCoins. Amounts are not comparable across the two currencies: car 4
    /// at 30 diamonds sits between car 3 at 20000 coins and car 5 at 30000.
    /// </summary>
    private const bool Diamonds = false;

    /// <summary>
    /// Arguments are positional: speed, acceleration, brake, fuel, then upgrade prices. The four
    /// stat arrays share one type, so two given in the wrong order still compile. Keep five values
    /// per stat and four prices, since level 4 has no next step; a shorter array throws when the
    /// missing level is read. For car 0, raising top speed from level 1 to 2 goes from 145 to 150
    /// and costs entry 1, 200 coins; taking one stat from 0 to 4 costs 100 + 200 + 300 + 500 =
    /// 1100, and all four 4400. The arrays are shared by their readers, so writing to one changes
    /// that car everywhere.
    /// </summary>
    public static readonly CarRow[] Rows =
    {
        new(CarLevel.C, Coins, 0,           // 0
            new float[] { 140, 145, 150, 155, 160 }, new float[] { 3500, 3600, 3700, 3800, 3900 },
            new float[] { 4300, 4400, 4500, 4600, 4700 }, new float[] { 8, 10, 12, 14, 16 },
            new[] { 100, 200, 300, 500 }),
        new(CarLevel.C, Coins, 10000,       // 1
            new float[] { 142, 147, 152, 157, 162 }, new float[] { 3700, 3800, 3900, 4000, 4100 },
            new float[] { 4400, 4500, 4600, 4700, 4800 }, new float[] { 9, 11, 13, 15, 17 },
            new[] { 1000, 2000, 3000, 5000 }),
        new(CarLevel.C, Coins, 15000,       // 2
            new float[] { 144, 149, 154, 159, 164 }, new float[] { 3900, 4000, 4100, 4200, 4300 },
            new float[] { 4500, 4600, 4700, 4800, 4900 }, new float[] { 10, 12, 14, 16, 18 },
            new[] { 1500, 2500, 4500, 6000 }),
        new(CarLevel.C, Coins, 20000,       // 3
            new float[] { 146, 151, 156, 161, 166 }, new float[] { 4100, 4200, 4300, 4400, 4500 },
            new float[] { 4600, 4700, 4800, 4900, 5000 }, new float[] { 11, 13, 15, 17, 19 },
            new[] { 2000, 3000, 5000, 7000 }),
        new(CarLevel.C, Diamonds, 30,       // 4
            new float[] { 149, 154, 159, 164, 169 }, new float[] { 4300, 4400, 4500, 4600, 4700 },
            new float[] { 4700, 4800, 4900, 5000, 5100 }, new float[] { 12, 14, 16, 18, 20 },
            new[] { 10, 20, 30, 40 }),
        new(CarLevel.C, Coins, 30000,       // 5
            new float[] { 150, 155, 160, 165, 170 }, new float[] { 4500, 4600, 4700, 4800, 4900 },
            new float[] { 4800, 4900, 5000, 5100, 5200 }, new float[] { 13, 15, 17, 19, 21 },
            new[] { 3000, 4000, 6000, 8000 }),
        new(CarLevel.C, Diamonds, 50,       // 6
            new float[] { 153, 158, 163, 168, 173 }, new float[] { 4700, 4800, 4900, 5000, 5100 },
            new float[] { 4900, 5000, 5100, 5200, 5300 }, new float[] { 14, 16, 18, 20, 22 },
            new[] { 20, 20, 30, 30 }),
        new(CarLevel.B, Coins, 50000,       // 7
            new float[] { 165, 170, 175, 180, 185 }, new float[] { 4900, 5000, 5100, 5200, 5300 },
            new float[] { 5000, 5100, 5200, 5300, 5400 }, new float[] { 15, 17, 19, 21, 23 },
            new[] { 5000, 7000, 9000, 12000 }),
        new(CarLevel.B, Diamonds, 100,      // 8
            new float[] { 170, 175, 180, 185, 190 }, new float[] { 5200, 5300, 5400, 5500, 5600 },
            new float[] { 5100, 5200, 5300, 5400, 5500 }, new float[] { 16, 18, 20, 22, 24 },
            new[] { 20, 50, 80, 100 }),
        new(CarLevel.B, Coins, 80000,       // 9
            new float[] { 175, 180, 185, 190, 195 }, new float[] { 5500, 5600, 5700, 5800, 5900 },
            new float[] { 5200, 5300, 5400, 5500, 5600 }, new float[] { 17, 19, 21, 23, 25 },
            new[] { 8000, 15000, 20000, 30000 }),
        new(CarLevel.B, Coins, 100000,      // 10
            new float[] { 180, 185, 190, 195, 200 }, new float[] { 6000, 6100, 6200, 6300, 6400 },
            new float[] { 5300, 5400, 5500, 5600, 5700 }, new float[] { 18, 20, 22, 24, 26 },
            new[] { 10000, 20000, 30000, 40000 }),
        new(CarLevel.A, Coins, 200000,      // 11
            new float[] { 185, 190, 195, 200, 205 }, new float[] { 6500, 6600, 6700, 6800, 6900 },
            new float[] { 5400, 5500, 5600, 5700, 5800 }, new float[] { 19, 21, 23, 25, 27 },
            new[] { 10000, 20000, 35000, 50000 }),
        new(CarLevel.A, Diamonds, 500,      // 12
            new float[] { 190, 195, 200, 205, 210 }, new float[] { 6700, 6800, 6900, 7000, 7100 },
            new float[] { 5500, 5600, 5700, 5800, 5900 }, new float[] { 20, 22, 24, 26, 28 },
            new[] { 50, 80, 100, 200 }),
        new(CarLevel.A, Coins, 300000,      // 13
            new float[] { 190, 195, 200, 210, 220 }, new float[] { 7000, 7100, 7200, 7300, 7400 },
            new float[] { 5600, 5700, 5800, 5900, 6000 }, new float[] { 21, 23, 25, 27, 29 },
            new[] { 30000, 50000, 60000, 90000 }),
        new(CarLevel.S, Coins, 450000,      // 14
            new float[] { 200, 205, 210, 220, 230 }, new float[] { 7500, 7600, 7700, 7800, 7900 },
            new float[] { 5700, 5800, 5900, 6000, 6100 }, new float[] { 22, 24, 26, 28, 30 },
            new[] { 45000, 80000, 100000, 145000 }),
        new(CarLevel.S, Diamonds, 1000,     // 15
            new float[] { 200, 210, 220, 230, 240 }, new float[] { 7800, 7900, 8000, 8100, 8200 },
            new float[] { 5800, 5900, 6000, 6100, 6200 }, new float[] { 23, 25, 27, 29, 31 },
            new[] { 100, 200, 300, 500 }),
        // the brakes climb by 100 per level like every other car: an upgrade never makes them worse
        new(CarLevel.S, Coins, 600000,      // 16
            new float[] { 210, 220, 230, 240, 250 }, new float[] { 8100, 8200, 8300, 8400, 8500 },
            new float[] { 5900, 6000, 6100, 6200, 6300 }, new float[] { 24, 26, 28, 30, 32 },
            new[] { 60000, 120000, 160000, 320000 }),
    };
}
