using Ironbell.IconMaker;

// Writes the game's icon in every form the builds need into the folder given:
// ironbell-N.png for the usual sizes, ironbell.ico (Windows) and ironbell.icns (macOS).
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: IconMaker OUTDIR");
    return 2;
}
var folder = Directory.CreateDirectory(args[0]).FullName;
int[] sizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];
var pngs = sizes.AsParallel().Select(size => (Size: size, Png: IconFiles.Png(size, BellIcon.Render(size)))).OrderBy(p => p.Size).ToList();
foreach (var (size, png) in pngs.Where(p => p.Size <= 512))
{
    File.WriteAllBytes(Path.Combine(folder, $"ironbell-{size}.png"), png);
}
byte[] Of(int size) => pngs.First(p => p.Size == size).Png;
File.WriteAllBytes(Path.Combine(folder, "ironbell.ico"), IconFiles.Ico(pngs.Where(p => p.Size <= 256).ToList()));
File.WriteAllBytes(Path.Combine(folder, "ironbell.icns"), IconFiles.Icns(
[
    ("icp4", Of(16)), ("icp5", Of(32)), ("icp6", Of(64)), ("ic07", Of(128)),
    ("ic08", Of(256)), ("ic09", Of(512)), ("ic10", Of(1024)),
]));
Console.WriteLine($"icons written to {folder}");
return 0;
