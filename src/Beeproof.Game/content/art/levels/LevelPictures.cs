using System.Globalization;
using System.Numerics;
using System.Text;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.Services;
using Beeproof.Game.Core;
using SkiaSharp;

namespace Beeproof.Game.Content.Art.Levels;

/// <summary>
/// The hint picture and the cover of every level of the three packs (<see cref="ArtNames.Hints"/>,
/// <see cref="ArtNames.Covers"/>), registered with the sprite library like the rest of the art. Each is built
/// from the level's rows by the map builder and painted with the game's own pictures, the hint with the
/// level's solution stroke drawn in as the player's line. The sprites are packed on demand: nothing is painted
/// until a screen first shows one, and then it comes from the cache when it has it.
/// </summary>
public sealed class LevelPictures
{
    /// <summary>World rectangle every level picture shows: the 8 × 10 level, half of each side wall, the grass under it.</summary>
    public static readonly (float Left, float Bottom, float Width, float Height) Area = (-4.5f, -5.75f, 9f, 11.25f);

    public const int TipPixelsPerUnit = 48;
    public const int CoverPixelsPerUnit = 24;

    private readonly SpriteLibrary library;
    private readonly IReadOnlyList<IReadOnlyList<checkT>> tables;
    private readonly IReadOnlyList<IReadOnlyDictionary<int, LevelSolution>> solutions;
    private readonly LevelPictureCache? cache;
    private LevelScene? scene;
    private SpritePainter? sprites;

    private LevelPictures(SpriteLibrary library, IReadOnlyList<IReadOnlyList<checkT>> tables,
        IReadOnlyList<IReadOnlyDictionary<int, LevelSolution>> solutions, LevelPictureCache? cache)
    {
        this.library = library;
        this.tables = tables;
        this.solutions = solutions;
        this.cache = cache;
    }

    /// <summary>
    /// Registers a hint picture and a cover for every level of each pack's table (pack order), with the packs'
    /// solutions by level number. Levels without a solution get a hint without a line, and the log names them.
    /// <paramref name="cache"/> may be null (always paint).
    /// </summary>
    public static LevelPictures Register(SpriteLibrary library, IReadOnlyList<IReadOnlyList<checkT>> tables,
        IReadOnlyList<IReadOnlyDictionary<int, LevelSolution>> solutions, LevelPictureCache? cache, GameLog log)
    {
        var pictures = new LevelPictures(library, tables, solutions, cache);
        for (int pack = 0; pack < tables.Count; pack++)
        {
            int levels = LevelTable.MaxLevel(tables[pack]);
            var missing = new List<int>();
            for (int level = 1; level <= levels; level++)
            {
                if (!solutions[pack].ContainsKey(level)) missing.Add(level);
                pictures.Add(ArtNames.Hints.Tip(pack, level), pack, level, TipPixelsPerUnit, withStroke: true);
                pictures.Add(ArtNames.Covers.Cover(pack, level), pack, level, CoverPixelsPerUnit, withStroke: false);
            }
            if (missing.Count > 0)
                log.Warn($"no solution stroke for {LevelPacks.TableName(pack)} levels {Ranges(missing)}: their hint pictures show no line");
        }
        return pictures;
    }

    /// <summary>
    /// The hint pictures and covers of the player's own levels (<see cref="LevelPacks.User"/>), registered
    /// again after each save: a sprite added under a name it had replaces the old one.
    /// </summary>
    public static LevelPictures RegisterOwn(SpriteLibrary library, IReadOnlyList<checkT> rows,
        IReadOnlyDictionary<int, LevelSolution> solutions, LevelPictureCache? cache, GameLog log)
    {
        var tables = new IReadOnlyList<checkT>[LevelPacks.User + 1];
        var strokes = new IReadOnlyDictionary<int, LevelSolution>[LevelPacks.User + 1];
        for (int p = 0; p < LevelPacks.User; p++) (tables[p], strokes[p]) = ([], new Dictionary<int, LevelSolution>());
        (tables[LevelPacks.User], strokes[LevelPacks.User]) = (rows, solutions);
        return Register(library, tables, strokes, cache, log);
    }

    /// <summary>
    /// The same for the checked table texts of <paramref name="folder"/> (pack order) and the solutions beside
    /// them. Solutions only add the line to the hints: a broken solutions file is logged and its pack's hints
    /// show no line, rather than stopping the game.
    /// </summary>
    public static LevelPictures Register(SpriteLibrary library, string folder, IReadOnlyList<string> tableTexts, LevelPictureCache? cache,
        GameLog log)
    {
        var rows = new IReadOnlyList<checkT>[tableTexts.Count];
        var solutions = new IReadOnlyDictionary<int, LevelSolution>[tableTexts.Count];
        for (int pack = 0; pack < tableTexts.Count; pack++)
        {
            rows[pack] = LevelTable.Parse(tableTexts[pack], LevelPacks.JsonFileName(pack)).dataTable;
            try
            {
                solutions[pack] = LevelSolutions.Load(folder, pack);
            }
            catch (LevelTableException e)
            {
                log.Warn(e.Message);
                solutions[pack] = new Dictionary<int, LevelSolution>();
            }
        }
        return Register(library, rows, solutions, cache, log);
    }

    private void Add(string name, int pack, int level, int pixelsPerUnit, bool withStroke)
    {
        int w = (int)(Area.Width * pixelsPerUnit), h = (int)(Area.Height * pixelsPerUnit);
        library.Add(new Sprite(name, w, h, canvas => Draw(canvas, pack, level, pixelsPerUnit, withStroke), pixelsPerUnit)
        {
            PackOnDemand = true,
        });
    }

    private void Draw(SKCanvas canvas, int pack, int level, int pixelsPerUnit, bool withStroke)
    {
        var rows = LevelRows(tables[pack], level);
        var stroke = withStroke && solutions[pack].TryGetValue(level, out var s) ? s.Points : null;
        int w = (int)(Area.Width * pixelsPerUnit), h = (int)(Area.Height * pixelsPerUnit);
        string key = CacheKey(rows, stroke, pixelsPerUnit);
        var bitmap = cache?.Load(key, w, h);
        if (bitmap == null)
        {
            bitmap = Paint(rows, level, stroke, w, h, pixelsPerUnit);
            cache?.Store(key, bitmap);
        }
        using (bitmap) canvas.DrawBitmap(bitmap, 0, 0);
    }

    /// <summary>Builds the level and paints it into a fresh bitmap of <paramref name="w"/> × <paramref name="h"/>.</summary>
    private SKBitmap Paint(IReadOnlyList<checkT> rows, int level, IReadOnlyList<Vector2>? stroke, int w, int h, int pixelsPerUnit)
    {
        scene ??= new LevelScene(library);
        sprites ??= new SpritePainter(library);
        var tree = scene.Build(rows, level, stroke);
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var worldToCanvas = Matrix3x2.CreateTranslation(-Area.Left, -(Area.Bottom + Area.Height))
                            * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit);
        new NodeTreePainter(sprites).Paint(canvas, tree, worldToCanvas);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>The cache keys of a level's hint picture (with its solution <paramref name="stroke"/>) and cover.</summary>
    public static string[] CacheKeys(IReadOnlyList<checkT> table, int level, IReadOnlyList<Vector2>? stroke)
    {
        var rows = LevelRows(table, level);
        return [CacheKey(rows, stroke, TipPixelsPerUnit), CacheKey(rows, null, CoverPixelsPerUnit)];
    }

    private static string CacheKey(IReadOnlyList<checkT> rows, IReadOnlyList<Vector2>? stroke, int pixelsPerUnit)
    {
        int w = (int)(Area.Width * pixelsPerUnit), h = (int)(Area.Height * pixelsPerUnit);
        return LevelPictureCache.Key(w + "x" + h, Describe(rows), Describe(stroke));
    }

    /// <summary>The rows of one level, in table order.</summary>
    private static List<checkT> LevelRows(IReadOnlyList<checkT> table, int level)
    {
        var text = level.ToString(CultureInfo.InvariantCulture);
        var rows = new List<checkT>();
        foreach (var row in table)
            if (row.check == text) rows.Add(row);
        return rows;
    }

    private static string Describe(IReadOnlyList<checkT> rows)
    {
        var text = new StringBuilder();
        foreach (var row in rows)
        {
            text.Append(row.y).Append(':');
            for (int c = 1; c <= 8; c++) text.Append(row.Cell(c)).Append('|');
        }
        return text.ToString();
    }

    private static string Describe(IReadOnlyList<Vector2>? stroke)
    {
        if (stroke == null) return "no stroke";
        var text = new StringBuilder();
        foreach (var p in stroke) text.Append(p.X.ToString("R", CultureInfo.InvariantCulture)).Append(',').Append(p.Y.ToString("R", CultureInfo.InvariantCulture)).Append(';');
        return text.ToString();
    }

    /// <summary>Level numbers in ascending order as "1-3, 7".</summary>
    private static string Ranges(List<int> levels)
    {
        var parts = new List<string>();
        for (int i = 0; i < levels.Count;)
        {
            int j = i;
            while (j + 1 < levels.Count && levels[j + 1] == levels[j] + 1) j++;
            parts.Add(i == j ? levels[i].ToString(CultureInfo.InvariantCulture) : $"{levels[i]}-{levels[j]}");
            i = j + 1;
        }
        return string.Join(", ", parts);
    }
}
