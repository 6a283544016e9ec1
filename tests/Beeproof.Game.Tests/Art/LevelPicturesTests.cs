/*
 * Checks the small pictures of levels that LevelPictures registers, a hint and a cover for each
 * level, from their names and sizes to the pixels painted and the files kept on disk. The tests
 * write tiny level tables as cell arrays, have Library turn them into a sprite library, render a
 * picture with SpriteRaster and probe single pixels through At and Distance. The libraries made
 * within a test share one cache folder and one log, so building a second library stands for
 * starting the game again.
 */
using System.Numerics;
using System.Text.Json;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.Services;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Content.Art.Levels;
using Beeproof.Game.Core;
using SkiaSharp;

namespace Beeproof.Game.Tests.Art;

public class LevelPicturesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the GUID gives each its own folder and no
    /// case finds pictures cached by another.
    /// </summary>
    private readonly string cacheDir = Path.Combine(Path.GetTempPath(), "beeproof-pictures-" + Guid.NewGuid().ToString("N"));
    private readonly GameLog log = new(null, echoToStderr: false);

    // Level 1: a wall block in the bottom-left cell and the dog in column 5, row 4. Level 2: the dog alone.
    private static readonly string[][] Level1 = [["1", "1", "3", "0", "0", "0", "0", "0", "0", "0"], ["1", "4", "0", "0", "0", "0", "1", "0", "0", "0"]];
    /// <summary>
    /// Cells are level number, grid row, then x1 to x8: the "1" at index 6 is x5, so the dog stands
    /// in column 5 of row 4.
    /// </summary>
    private static readonly string[][] Level2 = [["2", "4", "0", "0", "0", "0", "1", "0", "0", "0"]];

    // A flat stroke across the sky at y = 3, drawn for level 1 only.
    private static readonly LevelSolution Stroke = new(1, 0.5f, false, [new Vector2(-3, 3), new Vector2(2, 3)]);

    public void Dispose()
    {
        // The folder is there only if something was stored; the test of names alone, for one,
        // never builds a library.
        if (Directory.Exists(cacheDir)) Directory.Delete(cacheDir, recursive: true);
    }

    /// <summary>
    /// Puts the given levels in pack 0 and leaves packs 1 and 2 empty. Only level 1 of pack 0 has a
    /// solution, whatever levels are passed, so a level 2 is the case without a stroke.
    /// </summary>
    private SpriteLibrary Library(params string[][][] levels)
    {
        var library = new SpriteLibrary();
        GameArt.RegisterAll(library);
        var main = Table(levels);
        // Tables and solutions are matched by position, the index being the pack number that Tip
        // and Cover take.
        LevelPictures.Register(library, [main, Table(), Table()],
            [new Dictionary<int, LevelSolution> { [1] = Stroke }, new Dictionary<int, LevelSolution>(), new Dictionary<int, LevelSolution>()],
            new LevelPictureCache(cacheDir, log), log);
        return library;
    }

    /// <summary>
    /// Goes through JSON and LevelTable.Parse, so the tests use the parser's own row objects. With
    /// no levels it gives an empty table.
    /// </summary>
    private static List<checkT> Table(params string[][][] levels)
    {
        var rows = new List<Dictionary<string, string>>();
        foreach (var level in levels)
            foreach (var cells in level)
            {
                var row = new Dictionary<string, string> { ["check"] = cells[0], ["y"] = cells[1], ["s1"] = "", ["s2"] = "" };
                // Shifted by one past the two leading entries: x1 reads cells[2] and x8 reads
                // cells[9], so a row needs all ten entries.
                for (int c = 1; c <= 8; c++) row["x" + c] = cells[c + 1];
                rows.Add(row);
            }
        return LevelTable.Parse(JsonSerializer.Serialize(new { dataTable = rows }), "test.json").dataTable;
    }

    /// <summary>The picture's pixel at world point (x, y).</summary>
    private static SKColor At(SKBitmap picture, int pixelsPerUnit, float x, float y) =>
        picture.GetPixel((int)((x - LevelPictures.Area.Left) * pixelsPerUnit),
            (int)((LevelPictures.Area.Bottom + LevelPictures.Area.Height - y) * pixelsPerUnit));

    /// <summary>
    /// Sum of the red, green and blue differences, from 0 for equal colours to 765 for black
    /// against white; alpha is left out.
    /// </summary>
    private static int Distance(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

    [Theory]
    [InlineData(0, 1, "tipAtlas_dog/1", "coverAtlas/1")]
    [InlineData(1, 12, "tipAtlas_dog_bee/12", "coverAtlas_bee/12")]
    [InlineData(2, 30, "tipAtlas_dog_had/30", "coverAtlas_had/30")]
    public void Names_are_the_packs_atlas_and_the_level_number(int pack, int level, string tip, string cover)
    {
        Assert.Equal(tip, ArtNames.Hints.Tip(pack, level));
        Assert.Equal(cover, ArtNames.Covers.Cover(pack, level));
    }

    [Fact]
    public void Every_level_gets_a_hint_and_a_cover_of_fixed_size_packed_on_demand()
    {
        var library = Library(Level1, Level2);
        foreach (var level in new[] { 1, 2 })
        {
            var tip = library.Get(ArtNames.Hints.Tip(0, level));
            var cover = library.Get(ArtNames.Covers.Cover(0, level));
            // At the 48 and 24 pixels per unit used for probing, both sizes cover the same 9 by
            // 11.25 world units: 432 / 48 = 216 / 24 = 9.
            Assert.Equal((432, 540), (tip.PixelWidth, tip.PixelHeight));
            Assert.Equal((216, 270), (cover.PixelWidth, cover.PixelHeight));
            Assert.True(tip.PackOnDemand && cover.PackOnDemand);
        }
        // Nothing is registered for a level missing from its table: pack 0 has no level 3 here,
        // and pack 1 is empty.
        Assert.Null(library.Find(ArtNames.Hints.Tip(0, 3)));
        Assert.Null(library.Find(ArtNames.Covers.Cover(1, 1)));
    }

    [Fact]
    public void The_pictures_show_the_props_where_the_map_builder_puts_them_and_the_hint_shows_the_stroke()
    {
        var library = Library(Level1, Level2);
        using var tip1 = SpriteRaster.Render(library.Get(ArtNames.Hints.Tip(0, 1)));
        using var tip2 = SpriteRaster.Render(library.Get(ArtNames.Hints.Tip(0, 2)));
        using var cover1 = SpriteRaster.Render(library.Get(ArtNames.Covers.Cover(0, 1)));
        using var cover2 = SpriteRaster.Render(library.Get(ArtNames.Covers.Cover(0, 2)));

        // The wall fills cell (0, 0), world -4 … -3 by -5 … -4: only level 1 has it.
        Assert.True(Distance(At(tip1, 48, -3.5f, -4.5f), At(tip2, 48, -3.5f, -4.5f)) > 60, "no wall in the bottom-left cell");
        Assert.True(Distance(At(cover1, 24, -3.5f, -4.5f), At(cover2, 24, -3.5f, -4.5f)) > 60, "no wall on the cover");
        // Both have the dog on the bottom of cell (4, 3): its face sits about 0.45 above world (0.5, -2).
        Assert.True(Distance(At(tip1, 48, 0.5f, -1.55f), At(tip1, 48, 2.5f, -1.55f)) > 60, "no dog in its cell");
        // Exact equality holds because the dog has the same cell in both levels and the wall of
        // level 1 lies four columns away.
        Assert.Equal(At(tip1, 48, 0.5f, -1.55f), At(tip2, 48, 0.5f, -1.55f));
        // The stroke is drawn in the player's ink on the hint, not on the cover nor on a level without a solution.
        var ink = new SKColor((byte)(ArtColors.LineInk.R * 255), (byte)(ArtColors.LineInk.G * 255), (byte)(ArtColors.LineInk.B * 255));
        // The stroke runs from (-3, 3) to (2, 3), so (0, 3) lies on it. The slack of 12 over three
        // channels leaves room for rounding the ink to bytes.
        Assert.True(Distance(At(tip1, 48, 0, 3), ink) < 12, $"the hint shows {At(tip1, 48, 0, 3)} where the stroke passes");
        Assert.True(Distance(At(cover1, 24, 0, 3), ink) > 100);
        Assert.True(Distance(At(tip2, 48, 0, 3), ink) > 100);
    }

    [Fact]
    public void Levels_without_a_solution_are_named_in_the_log()
    {
        Library(Level1, Level2);
        // Registering alone writes this line, as no picture is rendered here. It must match a
        // whole log line, so level 1, which has a stroke, may not be listed.
        Assert.Contains("no solution stroke for battleData_dog levels 2: their hint pictures show no line", log.Lines);
    }

    [Fact]
    public void A_second_start_paints_from_the_cache_and_a_broken_file_is_painted_again()
    {
        using var first = SpriteRaster.Render(Library(Level1).Get(ArtNames.Hints.Tip(0, 1)));
        var files = Directory.GetFiles(cacheDir, "*.png", SearchOption.AllDirectories);
        // Pictures are painted when rendered, not when registered: only the hint was asked for, so
        // the cover has left no file.
        var stored = Assert.Single(files);

        // The cached file is what the next start draws: a marked file shows its mark.
        using (var marked = first.Copy())
        {
            // PNG is lossless, so the marked pixel comes back exactly; a fresh painting would not
            // have it.
            marked.SetPixel(5, 5, SKColors.Magenta);
            using var data = marked.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(stored, data.ToArray());
        }
        using (var fromCache = SpriteRaster.Render(Library(Level1).Get(ArtNames.Hints.Tip(0, 1))))
            Assert.Equal(SKColors.Magenta, fromCache.GetPixel(5, 5));

        // Cut short, the file is painted again, replaced and logged.
        var bytes = File.ReadAllBytes(stored);
        // Half the bytes still start like a PNG, so the damage shows only when the picture is
        // decoded.
        File.WriteAllBytes(stored, bytes[..(bytes.Length / 2)]);
        using (var repainted = SpriteRaster.Render(Library(Level1).Get(ArtNames.Hints.Tip(0, 1))))
            Assert.Equal(first.GetPixel(5, 5), repainted.GetPixel(5, 5));
        Assert.Contains(log.Lines, l => l.Contains("is broken; painting it again", StringComparison.Ordinal));
        // Read from disk again, since a correct rendering alone would not prove that the broken
        // file was replaced.
        using var replaced = SKBitmap.Decode(stored);
        Assert.Equal(first.GetPixel(5, 5), replaced.GetPixel(5, 5));

        // A pipe in the picture's place is painted over, not waited on.
        File.Delete(stored);
        // Opening a named pipe for reading blocks until someone writes to it, so a careless read
        // would hang the test. The mkfifo command must be on the path.
        System.Diagnostics.Process.Start("mkfifo", stored).WaitForExit();
        using (var overPipe = SpriteRaster.Render(Library(Level1).Get(ArtNames.Hints.Tip(0, 1))))
            Assert.Equal(first.GetPixel(5, 5), overPipe.GetPixel(5, 5));
        // A pipe reports no length, so a positive one shows that a real picture file has taken its
        // place.
        Assert.True(new FileInfo(stored).Length > 0);
    }

    [Fact]
    public void A_changed_level_gets_a_picture_of_its_own_and_other_art_versions_are_swept()
    {
        // Made before the first library, so that the sweep has a folder of another version to
        // find.
        var stale = Directory.CreateDirectory(Path.Combine(cacheDir, "0000000000000000")).FullName;
        File.WriteAllText(Path.Combine(stale, "old.png"), "left by an older build");
        using (SpriteRaster.Render(Library(Level1).Get(ArtNames.Covers.Cover(0, 1)))) { }
        // Still level 1 of pack 0, but without the wall, so only the content of the level differs.
        string[][] dogAlone = [["1", "4", "0", "0", "0", "0", "1", "0", "0", "0"]];
        using (SpriteRaster.Render(Library(dogAlone).Get(ArtNames.Covers.Cover(0, 1)))) { }

        Assert.False(Directory.Exists(stale));
        var folder = Assert.Single(Directory.GetDirectories(cacheDir));
        Assert.Equal(LevelPictureCache.ArtVersion, Path.GetFileName(folder));
        // Two files for one cover name: the changed level did not overwrite or reuse the first
        // picture, and the sweep spares pictures of the current version.
        Assert.Equal(2, Directory.GetFiles(folder).Length);
    }
}
