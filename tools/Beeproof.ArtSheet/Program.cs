using Beeproof.ArtSheet;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.Services;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Content.Art.Levels;
using Beeproof.Game.Core;

// Renders every registered sprite to one labelled contact sheet, so the art can be looked at without the
// game window.
//   Beeproof.ArtSheet [out.png] [--only PREFIX] [--display] [--scene SKIN]
// --only keeps the sprites whose name starts with PREFIX; --display draws each sprite at the size it has in
// a 540 × 960 window (level art at 60 px per unit, screen art at 540/750 of its reference size); --scene
// renders a made-up level with dog skin SKIN (1 … 10) in that window instead of the sheet; --faces renders
// every skin and expression layered as in the game; --levels DIR adds the hint pictures and covers of the
// level tables in DIR (e.g. --levels content/levels --only tipAtlas_dog/); --icon SIZE writes the game's
// icon alone, SIZE × SIZE pixels (the release's launcher icon).
var output = "artsheet.png";
string? only = null;
var display = false;
int? sceneSkin = null;
var faces = false;
string? levels = null;
int? iconSize = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--only" when i + 1 < args.Length: only = args[++i]; break;
        case "--display": display = true; break;
        case "--faces": faces = true; break;
        case "--levels" when i + 1 < args.Length: levels = args[++i]; break;
        case "--icon" when i + 1 < args.Length && int.TryParse(args[i + 1], out var size) && size is >= 16 and <= 1024:
            iconSize = size;
            i++;
            break;
        case "--scene" when i + 1 < args.Length && int.TryParse(args[i + 1], out var skin) && skin is >= 1 and <= 10:
            sceneSkin = skin;
            i++;
            break;
        case var a when !a.StartsWith("--", StringComparison.Ordinal): output = a; break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}");
            return 2;
    }
}

if (iconSize is { } side)
{
    AppIcon.WritePng(output, side);
    return 0;
}

var library = new SpriteLibrary();
GameArt.RegisterAll(library);
if (levels != null)
{
    using var log = new GameLog(null);
    LevelPictures.Register(library, levels, LevelTableFiles.Read(levels), null, log);
}
if (faces)
{
    using var board = FaceBoard.Render(library);
    Save(board, output);
    return 0;
}
if (sceneSkin is { } chosen)
{
    using var scene = MockLevel.Render(library, chosen - 1, bigBees: true);
    Save(scene, output);
    return 0;
}

var sprites = library.All.Where(s => only is null || s.Name.StartsWith(only, StringComparison.Ordinal)).ToList();
if (sprites.Count == 0)
{
    Console.Error.WriteLine("no sprite matches");
    return 1;
}

using var sheet = ContactSheet.Render(sprites, display ? DisplayScale.InWindow : _ => 1f);
Save(sheet, output);
return 0;

static void Save(SkiaSharp.SKBitmap bitmap, string path)
{
    using var file = File.Create(path);
    bitmap.Encode(file, SkiaSharp.SKEncodedImageFormat.Png, 100);
    Console.WriteLine($"{Path.GetFullPath(path)} ({bitmap.Width}x{bitmap.Height})");
}
