using SkiaSharp;

namespace Beeproof.Desktop.Tests;

/// <summary>The win screen's photo of the finished level, taken from the real window's frame.</summary>
public class WinPhotoWindowTests
{
    [Fact]
    public void The_win_screen_frames_a_photo_of_the_level_its_sky_where_the_empty_frame_would_show_the_panel()
    {
        var dir = ProcessRun.TempDir();
        var script = Path.Combine(dir, "script.txt");
        File.WriteAllText(script, "wait 1\nshow winUI\nwait 1\n");
        var shot = Path.Combine(dir, "shot.png");
        var (code, _, stderr) = ProcessRun.RunWindow(null, "--data-dir", dir, "--play", "0:1", "--script", script, "--screenshot", shot);
        Assert.True(code == 0, stderr);

        using var bitmap = SKBitmap.Decode(shot);
        // The photo's frame: 300 × 534 units at (0, 85) from the middle of the 750 × 1334 layout, 0.72 px a unit here.
        int sky = 0, all = 0;
        for (int y = 250; y < 590; y += 4)
            for (int x = 175; x < 365; x += 4)
            {
                var c = bitmap.GetPixel(x, y);
                all++;
                if (c.Blue > c.Red + 40) sky++;
            }
        Assert.True(sky > all / 3, $"{sky} of {all} pixels of the photo are sky");
    }
}
