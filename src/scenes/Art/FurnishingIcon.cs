namespace Buildtown.Scenes.Art;

/// <summary>The furnishing categories that have an icon for the room pickers' tabs.</summary>
public enum FurnishingIcon
{
    /// <summary>A bed.</summary>
    Bed,
    /// <summary>A wardrobe or cabinet.</summary>
    Wardrobe,
    /// <summary>A floor lamp.</summary>
    Lamp,
    /// <summary>A table.</summary>
    Table,
    /// <summary>A side table.</summary>
    SideTable,
    /// <summary>A dressing table with its mirror.</summary>
    DressingTable,
    /// <summary>A chair.</summary>
    Chair,
    /// <summary>A sofa.</summary>
    Sofa,
    /// <summary>A carpet or mat.</summary>
    Carpet,
    /// <summary>Curtains.</summary>
    Curtain,
    /// <summary>A window.</summary>
    Window,
    /// <summary>Wall paint or paper.</summary>
    Wall,
    /// <summary>Floor tiles or boards.</summary>
    Floor,
    /// <summary>A ceiling fan.</summary>
    Fan,
    /// <summary>A fridge.</summary>
    Fridge,
    /// <summary>Kitchen wall cabinets.</summary>
    UpperCabinet,
    /// <summary>Kitchen base cabinets with the worktop.</summary>
    LowerCabinet,
    /// <summary>A television cabinet.</summary>
    TvCabinet,
    /// <summary>A framed painting.</summary>
    Painting,
    /// <summary>A toilet.</summary>
    Toilet,
    /// <summary>A wash basin.</summary>
    Basin,
    /// <summary>A mirror.</summary>
    Mirror,
    /// <summary>A bath tub.</summary>
    Bathtub,
}
