using System.Text;
using Buildtown.Engine.Controls;

namespace Buildtown.Scenes.Widgets;

/// <summary>How a help line is written on the screens that list keys: the keys bold in the info blue, then what they do.</summary>
public static class HelpText
{
    /// <summary>Appends <paramref name="line"/> to <paramref name="text"/>.</summary>
    public static StringBuilder AppendLine(StringBuilder text, HelpLine line) =>
        text.Append("<b><color=#2F7FD8>").Append(line.Keys).Append("</color></b>  ").Append(line.Action);
}
