using Buildtown.Engine;
using Buildtown.Game.Tasks;

namespace Buildtown.Game.House;

/// <summary>A room with a doll animation that starts once the room is furnished.</summary>
public abstract class DollRoom : RoomDecorator
{
    /// <summary>The level's doll animation, found at start.</summary>
    public dollanimationhandling? dollA;

    protected override dollanimationhandling? Doll => dollA;

    protected override void FindDoll() => dollA = SceneObject.FindObjectOfType<dollanimationhandling>();
}
