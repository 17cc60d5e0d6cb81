using System.Globalization;
using Buildtown.Engine;

namespace Buildtown.StoreProbe;

/// <summary>
/// A second process on the store, for the store's tests:
/// <c>write DIR KEY VALUE</c> writes one value, prints "written" and waits to be killed;
/// <c>fill DIR PREFIX COUNT</c> writes COUNT keys PREFIX0.. with their index as value and exits;
/// <c>update DIR KEY VALUE</c> prints the value held under KEY (-1 for none), writes VALUE under it, prints the value
/// held then and the store's save problem ("none" when there is none), and exits.
/// </summary>
public static class Program
{
    /// <summary>The line printed once a write has returned.</summary>
    public const string WrittenLine = "written";

    /// <summary>Runs one command; returns 0 on success, 2 for a command it does not know.</summary>
    public static int Main(string[] args)
    {
        if (args.Length != 4) return 2;
        Store.Open(args[1]);
        var number = int.Parse(args[3], CultureInfo.InvariantCulture);
        switch (args[0])
        {
            case "write":
                Store.SetInt(args[2], number);
                Console.Out.WriteLine(WrittenLine);
                Console.Out.Flush();
                Thread.Sleep(Timeout.Infinite);
                return 0;
            case "fill":
                for (var i = 0; i < number; i++) Store.SetInt(args[2] + i.ToString(CultureInfo.InvariantCulture), i);
                Store.Close();
                return 0;
            case "update":
                Console.Out.WriteLine(Store.GetInt(args[2], -1).ToString(CultureInfo.InvariantCulture));
                Store.SetInt(args[2], number);
                Console.Out.WriteLine(Store.GetInt(args[2], -1).ToString(CultureInfo.InvariantCulture));
                Console.Out.WriteLine(Store.SaveProblem ?? "none");
                Store.Close();
                return 0;
            default:
                return 2;
        }
    }
}
