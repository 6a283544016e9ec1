using Beeproof.ArtSheet;
using Beeproof.Engine.Rendering;
using Beeproof.Game.Content.Art;

// Renders every registered sprite to one labelled contact sheet, so the art can be looked at without the
// game window.
//   Beeproof.ArtSheet [out.png] [--only PREFIX] [--display]
// --only keeps the sprites whose name starts with PREFIX; --display draws each sprite at the size it has in
// a 540 × 960 window (level art at 60 px per unit, screen art at 540/750 of its reference size).
var output = "artsheet.png";
string? only = null;
var display = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--only" when i + 1 < args.Length: only = args[++i]; break;
        case "--display": display = true; break;
        case var a when !a.StartsWith("--", StringComparison.Ordinal): output = a; break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}");
            return 2;
    }
}

var library = new SpriteLibrary();
GameArt.RegisterAll(library);
var sprites = library.All.Where(s => only is null || s.Name.StartsWith(only, StringComparison.Ordinal)).ToList();
if (sprites.Count == 0)
{
    Console.Error.WriteLine("no sprite matches");
    return 1;
}

using var sheet = ContactSheet.Render(sprites, display ? DisplayScale.InWindow : _ => 1f);
using var file = File.Create(output);
sheet.Encode(file, SkiaSharp.SKEncodedImageFormat.Png, 100);
Console.WriteLine($"{sprites.Count} sprites -> {Path.GetFullPath(output)} ({sheet.Width}x{sheet.Height})");
return 0;
