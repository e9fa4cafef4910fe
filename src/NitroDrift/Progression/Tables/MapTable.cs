/*
 * Supplies fixed career data as one static array, where a map's id is simply its position, so
 * nothing is computed or looked up by key. Other tables lean on that same order:
 * MapGroupTable.firstMapId cuts the ids into groups, and LimitTimeTable gives out its seconds by
 * counting the time-limit rows from the top. Inserting, removing or moving a row therefore shifts
 * the group borders and race times of the rows after it, not just their ids. Neither a group
 * number nor a time limit is stored in a row; both follow from where the row stands.
 */
namespace NitroDrift.Progression.Tables;

/// <summary>
/// The maps in id order: the total stars that unlock each, the race scene ("0".."3") and layout it
/// is driven on, its race kind and the car class it admits. There are 146 rows: the last belongs
/// to no map (the catalogue has 145) and is kept so the rows line up with the original data.
/// Every map is driven over one lap.
/// </summary>
internal static class MapTable
{
    /// <summary>
    /// Counts rows, not playable maps: valid map ids run from 0 to 144, and MapGroupTable.MapCount
    /// (145) is the bound for walking over maps. A loop that ran to this value would also take in
    /// row 145, with its 285 stars, as if it were a map. The number is written by hand and not
    /// taken from Rows.Length, so adding or removing a row means changing it here too.
    /// </summary>
    public const int EntryCount = 146;
    /// <summary>
    /// One value shared by the whole table, because MapRow has no lap field. Giving a single map a
    /// different length would need a new field in MapRow and a value for it in the rows below.
    /// </summary>
    public const int Laps = 1;

    /// <summary>
    /// Arguments follow MapRow's order: stars, scene, layout, kind, class. Rows[13] thus needs 20
    /// stars, runs scene 1 with layout 3 as OneVsOne, and admits class C. The trailing numbers are
    /// only comments, so position alone decides the id. Star values climb except for zeros at 0,
    /// 10-12, 36-38, 66-68 and 96-98, so the column is not sorted and cannot be binary-searched.
    /// Time-limit rows 3, 7, 11, 16 and 21 take 120, 180, 120, 150 and 120 seconds; making row 5 a
    /// LimitTime map would give it 180 and push row 7 to 120.
    /// </summary>
    public static readonly MapRow[] Rows =
    {
        new(0, 1, 0, GameMode.Classics, CarLevel.AnyCar),             // 0
        new(1, 3, 0, GameMode.OneVsOne, CarLevel.AnyCar),             // 1
        new(2, 0, 0, GameMode.WeedOut, CarLevel.AnyCar),              // 2
        new(3, 2, 0, GameMode.LimitTime, CarLevel.AnyCar),            // 3
        new(5, 1, 1, GameMode.WeedOut, CarLevel.AnyCar),              // 4
        new(7, 3, 1, GameMode.Classics, CarLevel.AnyCar),             // 5
        new(9, 0, 1, GameMode.Classics, CarLevel.AnyCar),             // 6
        new(11, 3, 1, GameMode.LimitTime, CarLevel.AnyCar),           // 7
        new(13, 1, 2, GameMode.Classics, CarLevel.AnyCar),            // 8
        new(15, 0, 2, GameMode.Classics, CarLevel.AnyCar),            // 9
        new(0, 3, 2, GameMode.Classics, CarLevel.AnyCar),             // 10
        new(0, 2, 2, GameMode.LimitTime, CarLevel.AnyCar),            // 11
        new(0, 0, 3, GameMode.WeedOut, CarLevel.AnyCar),              // 12
        new(20, 1, 3, GameMode.OneVsOne, CarLevel.C),                 // 13
        new(22, 0, 3, GameMode.Classics, CarLevel.AnyCar),            // 14
        new(24, 0, 3, GameMode.WeedOut, CarLevel.AnyCar),             // 15
        new(26, 1, 0, GameMode.LimitTime, CarLevel.AnyCar),           // 16
        new(28, 2, 0, GameMode.Classics, CarLevel.AnyCar),            // 17
        new(30, 0, 0, GameMode.Classics, CarLevel.AnyCar),            // 18
        new(32, 3, 0, GameMode.Classics, CarLevel.AnyCar),            // 19
        new(34, 1, 1, GameMode.WeedOut, CarLevel.AnyCar),             // 20
        new(36, 0, 1, GameMode.LimitTime, CarLevel.C),                // 21
        new(38, 2, 1, GameMode.OneVsOne, CarLevel.C),                 // 22
        new(40, 0, 1, GameMode.WeedOut, CarLevel.AnyCar),             // 23
        new(42, 2, 2, GameMode.Classics, CarLevel.AnyCar),            // 24
        new(44, 0, 2, GameMode.Classics, CarLevel.AnyCar),            // 25
        new(46, 1, 2, GameMode.WeedOut, CarLevel.AnyCar),             // 26
        new(48, 0, 2, GameMode.LimitTime, CarLevel.C),                // 27
        new(50, 3, 3, GameMode.Classics, CarLevel.AnyCar),            // 28
        new(52, 0, 3, GameMode.Classics, CarLevel.AnyCar),            // 29
        new(54, 1, 3, GameMode.Classics, CarLevel.AnyCar),            // 30
        new(56, 0, 3, GameMode.WeedOut, CarLevel.AnyCar),             // 31
        new(58, 1, 3, GameMode.LimitTime, CarLevel.C),                // 32
        new(60, 3, 3, GameMode.WeedOut, CarLevel.AnyCar),             // 33
        new(62, 1, 3, GameMode.Classics, CarLevel.AnyCar),            // 34
        new(65, 1, 3, GameMode.Classics, CarLevel.AnyCar),            // 35
        new(0, 0, 0, GameMode.Classics, CarLevel.AnyCar),             // 36
        new(0, 2, 0, GameMode.WeedOut, CarLevel.AnyCar),              // 37
        new(0, 3, 0, GameMode.WeedOut, CarLevel.AnyCar),              // 38
        new(70, 1, 0, GameMode.LimitTime, CarLevel.B),                // 39
        new(72, 0, 1, GameMode.OneVsOne, CarLevel.B),                 // 40
        new(74, 2, 1, GameMode.Classics, CarLevel.AnyCar),            // 41
        new(76, 1, 1, GameMode.Classics, CarLevel.AnyCar),            // 42
        new(78, 3, 1, GameMode.WeedOut, CarLevel.AnyCar),             // 43
        new(80, 0, 2, GameMode.LimitTime, CarLevel.B),                // 44
        new(82, 1, 2, GameMode.Classics, CarLevel.AnyCar),            // 45
        new(84, 0, 2, GameMode.OneVsOne, CarLevel.B),                 // 46
        new(86, 2, 2, GameMode.Classics, CarLevel.AnyCar),            // 47
        new(88, 1, 3, GameMode.WeedOut, CarLevel.AnyCar),             // 48
        new(90, 0, 3, GameMode.Classics, CarLevel.AnyCar),            // 49
        new(92, 2, 3, GameMode.LimitTime, CarLevel.B),                // 50
        new(94, 3, 3, GameMode.Classics, CarLevel.AnyCar),            // 51
        new(96, 1, 0, GameMode.Classics, CarLevel.AnyCar),            // 52
        new(98, 2, 0, GameMode.WeedOut, CarLevel.AnyCar),             // 53
        new(100, 1, 0, GameMode.LimitTime, CarLevel.B),               // 54
        new(102, 3, 0, GameMode.Classics, CarLevel.AnyCar),           // 55
        new(104, 0, 1, GameMode.WeedOut, CarLevel.AnyCar),            // 56
        new(106, 2, 1, GameMode.Classics, CarLevel.AnyCar),           // 57
        new(108, 1, 1, GameMode.OneVsOne, CarLevel.B),                // 58
        new(110, 2, 1, GameMode.Classics, CarLevel.AnyCar),           // 59
        new(112, 3, 2, GameMode.Classics, CarLevel.AnyCar),           // 60
        new(114, 1, 2, GameMode.Classics, CarLevel.AnyCar),           // 61
        new(116, 2, 2, GameMode.Classics, CarLevel.AnyCar),           // 62
        new(118, 0, 2, GameMode.LimitTime, CarLevel.B),               // 63
        new(120, 0, 3, GameMode.Classics, CarLevel.AnyCar),           // 64
        new(125, 1, 3, GameMode.WeedOut, CarLevel.AnyCar),            // 65
        new(0, 3, 3, GameMode.Classics, CarLevel.AnyCar),             // 66
        new(0, 3, 0, GameMode.LimitTime, CarLevel.A),                 // 67
        new(0, 2, 0, GameMode.WeedOut, CarLevel.AnyCar),              // 68
        new(130, 1, 0, GameMode.Classics, CarLevel.AnyCar),           // 69
        new(132, 0, 0, GameMode.LimitTime, CarLevel.A),               // 70
        new(134, 1, 1, GameMode.OneVsOne, CarLevel.A),                // 71
        new(136, 1, 1, GameMode.Classics, CarLevel.AnyCar),           // 72
        new(138, 3, 1, GameMode.LimitTime, CarLevel.A),               // 73
        new(140, 2, 1, GameMode.WeedOut, CarLevel.AnyCar),            // 74
        new(142, 0, 2, GameMode.Classics, CarLevel.AnyCar),           // 75
        new(144, 1, 2, GameMode.Classics, CarLevel.AnyCar),           // 76
        new(146, 0, 2, GameMode.LimitTime, CarLevel.A),               // 77
        new(148, 1, 2, GameMode.Classics, CarLevel.AnyCar),           // 78
        new(150, 2, 3, GameMode.WeedOut, CarLevel.AnyCar),            // 79
        new(152, 1, 3, GameMode.Classics, CarLevel.AnyCar),           // 80
        new(154, 0, 3, GameMode.OneVsOne, CarLevel.A),                // 81
        new(156, 0, 3, GameMode.Classics, CarLevel.AnyCar),           // 82
        new(158, 1, 1, GameMode.LimitTime, CarLevel.A),               // 83
        new(160, 2, 1, GameMode.Classics, CarLevel.AnyCar),           // 84
        new(162, 1, 1, GameMode.WeedOut, CarLevel.AnyCar),            // 85
        new(164, 3, 1, GameMode.OneVsOne, CarLevel.A),                // 86
        new(166, 1, 2, GameMode.Classics, CarLevel.AnyCar),           // 87
        new(168, 0, 2, GameMode.Classics, CarLevel.AnyCar),           // 88
        new(170, 2, 2, GameMode.LimitTime, CarLevel.A),               // 89
        new(172, 0, 2, GameMode.Classics, CarLevel.AnyCar),           // 90
        new(174, 1, 3, GameMode.WeedOut, CarLevel.AnyCar),            // 91
        new(176, 0, 1, GameMode.OneVsOne, CarLevel.A),                // 92
        new(178, 1, 0, GameMode.LimitTime, CarLevel.A),               // 93
        new(180, 2, 3, GameMode.Classics, CarLevel.AnyCar),           // 94
        new(185, 1, 3, GameMode.WeedOut, CarLevel.AnyCar),            // 95
        new(0, 0, 0, GameMode.OneVsOne, CarLevel.A),                  // 96
        new(0, 1, 0, GameMode.Classics, CarLevel.AnyCar),             // 97
        new(0, 2, 1, GameMode.LimitTime, CarLevel.A),                 // 98
        new(190, 3, 1, GameMode.OneVsOne, CarLevel.A),                // 99
        new(192, 0, 1, GameMode.Classics, CarLevel.AnyCar),           // 100
        new(194, 1, 2, GameMode.WeedOut, CarLevel.AnyCar),            // 101
        new(196, 1, 2, GameMode.LimitTime, CarLevel.A),               // 102
        new(198, 0, 2, GameMode.OneVsOne, CarLevel.A),                // 103
        new(200, 1, 3, GameMode.LimitTime, CarLevel.A),               // 104
        new(202, 2, 2, GameMode.Classics, CarLevel.AnyCar),           // 105
        new(204, 0, 1, GameMode.WeedOut, CarLevel.AnyCar),            // 106
        new(206, 1, 0, GameMode.OneVsOne, CarLevel.A),                // 107
        new(208, 3, 3, GameMode.WeedOut, CarLevel.AnyCar),            // 108
        new(210, 1, 2, GameMode.Classics, CarLevel.AnyCar),           // 109
        new(212, 1, 1, GameMode.LimitTime, CarLevel.A),               // 110
        new(214, 0, 1, GameMode.WeedOut, CarLevel.AnyCar),            // 111
        new(216, 0, 2, GameMode.Classics, CarLevel.AnyCar),           // 112
        new(218, 1, 1, GameMode.WeedOut, CarLevel.AnyCar),            // 113
        new(220, 2, 0, GameMode.Classics, CarLevel.AnyCar),           // 114
        new(222, 2, 1, GameMode.Classics, CarLevel.AnyCar),           // 115
        new(224, 0, 0, GameMode.WeedOut, CarLevel.AnyCar),            // 116
        new(226, 3, 0, GameMode.Classics, CarLevel.AnyCar),           // 117
        new(228, 1, 3, GameMode.OneVsOne, CarLevel.A),                // 118
        new(230, 0, 2, GameMode.LimitTime, CarLevel.A),               // 119
        new(232, 2, 2, GameMode.WeedOut, CarLevel.AnyCar),            // 120
        new(234, 1, 1, GameMode.LimitTime, CarLevel.A),               // 121
        new(236, 3, 3, GameMode.Classics, CarLevel.AnyCar),           // 122
        new(238, 0, 2, GameMode.WeedOut, CarLevel.AnyCar),            // 123
        new(240, 0, 3, GameMode.Classics, CarLevel.AnyCar),           // 124
        new(242, 1, 3, GameMode.OneVsOne, CarLevel.A),                // 125
        new(244, 2, 2, GameMode.LimitTime, CarLevel.A),               // 126
        new(246, 1, 1, GameMode.WeedOut, CarLevel.AnyCar),            // 127
        new(248, 0, 1, GameMode.OneVsOne, CarLevel.A),                // 128
        new(250, 3, 2, GameMode.Classics, CarLevel.AnyCar),           // 129
        new(252, 1, 3, GameMode.LimitTime, CarLevel.AnyCar),          // 130
        new(254, 0, 0, GameMode.WeedOut, CarLevel.AnyCar),            // 131
        new(256, 0, 1, GameMode.OneVsOne, CarLevel.A),                // 132
        new(258, 1, 3, GameMode.Classics, CarLevel.AnyCar),           // 133
        new(260, 2, 3, GameMode.Classics, CarLevel.AnyCar),           // 134
        new(262, 2, 0, GameMode.OneVsOne, CarLevel.S),                // 135
        new(264, 0, 2, GameMode.WeedOut, CarLevel.AnyCar),            // 136
        new(266, 1, 1, GameMode.Classics, CarLevel.AnyCar),           // 137
        new(268, 3, 0, GameMode.LimitTime, CarLevel.S),               // 138
        new(270, 0, 0, GameMode.WeedOut, CarLevel.AnyCar),            // 139
        new(272, 1, 2, GameMode.LimitTime, CarLevel.S),               // 140
        new(274, 2, 1, GameMode.WeedOut, CarLevel.AnyCar),            // 141
        new(276, 0, 0, GameMode.Classics, CarLevel.AnyCar),           // 142
        new(278, 1, 3, GameMode.Classics, CarLevel.AnyCar),           // 143
        new(280, 0, 2, GameMode.OneVsOne, CarLevel.S),                // 144
        new(285, 2, 1, GameMode.Classics, CarLevel.AnyCar),           // 145
    };
}
