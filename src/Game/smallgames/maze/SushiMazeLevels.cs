namespace AnimalDiner.Game.smallgames.maze;

/// <summary>
/// The maze's layouts in play order, easiest first: each a 6 × 6 tray read by <see cref="MazeLevel.Parse"/>,
/// the target "T" always in the exit row and no other sideways sushi in that row (it could slide out too).
/// </summary>
public static class SushiMazeLevels
{
    public static readonly IReadOnlyList<string[]> Layouts = new[]
    {
        new[] { "......", "...A..", "TT.A..", "......", "BB..C.", "....C." },
        new[] { "D..FFF", "D...E.", "..TTE.", "A.....", "A.BBBC", "A....C" },
        new[] { ".FD...", ".FDC..", "TT.C.A", ".BBCEA", ".GGGEA", "......" },
        new[] { "...AA.", "..C.D.", "TTC.D.", "..C.BB", "..EEE.", "......" },
        new[] { ".G.CCC", ".G....", "TT..F.", "IB.HFD", "IBEHFD", "IBEAAA" },
        new[] { "....EE", ".CCG.F", "TT.GAF", "....AF", ".HHBBB", "DD...." },
        new[] { "....A.", "EJJIAB", "ETTIAB", "DD....", "C.HH..", "CGGFF." },
        new[] { "GG.C..", ".IICHD", "ETTFHD", "E.BF.A", "..BKKA", "..JJ.A" },
        new[] { "EEIII.", "JJ...G", ".TT.CG", "ABBBC.", "AHFDD.", "AHF..." },
        new[] { ".EEHH.", "BBB..D", "TTGA.D", "J.GA.I", "J.C..I", "..CFF." },
        new[] { "....CB", ".EE.CB", "AJTT.B", "AJ.II.", "AD.HGG", ".D.HFF" },
        new[] { ".GAAI.", ".GD.IH", "TTD..H", "..CCE.", "JFFKE.", "JBBK.." },
    };

    private static MazeLevel[]? levels;

    public static IReadOnlyList<MazeLevel> All => levels ??= Layouts.Select(MazeLevel.Parse).ToArray();
}
