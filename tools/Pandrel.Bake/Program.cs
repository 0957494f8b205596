using System.Diagnostics;
using Pandrel.Bake;

// Each target writes its own files and may run alone. With no argument, all run in this order.
(string Name, Action Bake)[] targets =
[
    ("roles", RoleBake.Bake),
    ("weapons", Armoury.Bake),
    ("scenery", () => { City.Bake(); Rooftop.Bake(); }),
    ("sounds", Sounds.Bake),
    ("menu", MenuLoop.Bake),
    .. Library.Songs.Select(song => (song.Id, (Action)song.BakeMusic)),
    ("charts", Charting.Bake),
    ("covers", Covers.Bake),
    ("tables", Tables.Bake),
    ("effects", () => { Props.Bake(); ParticleAtlas.Bake(); }),
    ("icon", ProgramIcon.Bake),
    ("report", Report.Print),
    ("chart-report", ChartReport.Print),
];

if (args.FirstOrDefault(name => targets.All(target => target.Name != name)) is { } unknown)
{
    Console.Error.WriteLine($"There is no target \"{unknown}\".");
    Console.Error.WriteLine($"Usage: tools/bake [{string.Join(" | ", targets.Select(target => target.Name))}] ...");
    return 2;
}

var chosen = targets.Where(target => args.Length == 0 || args.Contains(target.Name)).ToList();

// The hosts' version list gives the length and digest of every file that it names, so it follows their changes.
if (chosen.Any(target => target.Name == "charts" || Library.Songs.Any(song => song.Id == target.Name))
    && chosen.All(target => target.Name != "tables"))
{
    chosen.Add(targets.Single(target => target.Name == "tables"));
}

foreach (var (name, bake) in chosen)
{
    var watch = Stopwatch.StartNew();
    bake();
    Console.WriteLine($"Baked {name} in {watch.Elapsed.TotalSeconds:F1} s");
}

return 0;
