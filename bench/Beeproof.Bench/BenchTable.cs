using System.Text.Json;

namespace Beeproof.Bench;

/// <summary>Level tables written in a benchmark: a grid of cells (row 1 first) repeated as levels 1 … n.</summary>
internal static class BenchTable
{
    /// <summary>The table's JSON text; every level has the thresholds 60 and 100 on its first row.</summary>
    public static string Json(string[][] grid, int levels = 1)
    {
        var table = new List<Dictionary<string, string>>();
        for (int level = 1; level <= levels; level++)
            for (int y = 0; y < grid.Length; y++)
            {
                var row = new Dictionary<string, string> { ["check"] = level.ToString(), ["y"] = (y + 1).ToString() };
                for (int c = 0; c < 8; c++) row["x" + (c + 1)] = grid[y][c];
                row["s1"] = y == 0 ? "60" : "";
                row["s2"] = y == 0 ? "100" : "";
                table.Add(row);
            }
        return JsonSerializer.Serialize(new { dataTable = table });
    }
}
