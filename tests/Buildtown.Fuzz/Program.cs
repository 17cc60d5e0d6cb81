using System.Globalization;
using Buildtown.Fuzz;
using Buildtown.Game.Autoplay;

// The fuzzing tool: random play of each level with checks after every frame, then the scripted player's finish.
//   dotnet run -c Release --project tests/Buildtown.Fuzz -- [--level N] [--seconds S] [--seed X]
int? only = null;
var seconds = 60.0;
var seed = 1;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    var value = args[i + 1];
    switch (args[i])
    {
        case "--level" when int.TryParse(value, out var level) && level is >= 1 and <= PlaythroughRegistry.LastLevel: only = level; break;
        case "--seconds" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0: seconds = s; break;
        case "--seed" when int.TryParse(value, out var x): seed = x; break;
        default:
            Console.Error.WriteLine($"usage: Buildtown.Fuzz [--level 1-10] [--seconds S] [--seed X]; not '{args[i]} {value}'");
            return 2;
    }
}
if (args.Length % 2 != 0)
{
    Console.Error.WriteLine("usage: Buildtown.Fuzz [--level 1-10] [--seconds S] [--seed X]");
    return 2;
}
var failed = 0;
for (var level = 1; level <= PlaythroughRegistry.LastLevel; level++)
{
    if (only != null && level != only) continue;
    var outcome = LevelFuzzer.Run(level, seconds, seed + level, PlaythroughRegistry.Game);
    Console.WriteLine(outcome);
    if (!outcome.Passed) failed++;
}
return failed == 0 ? 0 : 1;
