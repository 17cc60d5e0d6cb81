namespace Buildtown.Engine.Rendering;

/// <summary>
/// The property names of a sky material, drawn behind everything as a gradient from the horizon to the top of
/// the sky (<see cref="Material.Color"/>), with an optional picture wrapped around it (longitude across, latitude
/// down) that turns about the vertical by the "_Rotation" degrees.
/// </summary>
public static class SkyMaterial
{
    /// <summary>The float property: how far the sky is turned about the vertical, in degrees.</summary>
    public const string Rotation = "_Rotation";

    /// <summary>The colour property at the horizon; distance fog melts into it.</summary>
    public const string HorizonColor = "_HorizonColor";

    /// <summary>The colour property below the horizon.</summary>
    public const string GroundColor = "_GroundColor";

    /// <summary>A sky material of the three colours, turned by 0 degrees.</summary>
    public static Material Create(string name, Color top, Color horizon, Color ground)
    {
        var sky = new Material(name, top);
        sky.SetColor(HorizonColor, horizon);
        sky.SetColor(GroundColor, ground);
        sky.SetFloat(Rotation, 0f);
        return sky;
    }
}
