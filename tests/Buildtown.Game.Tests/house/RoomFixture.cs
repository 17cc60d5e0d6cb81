using Buildtown.Engine;
using Buildtown.Game.Flow;
using Buildtown.Game.House;
using Buildtown.Game.Tasks;

namespace Buildtown.Game.Tests.House;

/// <summary>
/// A scene with one room of <typeparamref name="TRoom"/>: every list field holds three hidden variants, every default
/// field a shown object, the picker five panels, and (unless left out) a doll animation of two frames. Each visit
/// loads the scene anew on the same store, as a return to the level does.
/// </summary>
internal sealed class RoomFixture<TRoom> where TRoom : RoomDecorator, new()
{
    private const string SceneName = "RoomFixture";
    public const int Variants = 3;

    public TRoom Room = null!;
    public dollanimationhandling? Doll;
    public readonly HeadlessHost Host;
    private readonly bool _withDoll;

    public RoomFixture(bool withDoll = true)
    {
        _withDoll = withDoll;
        Host = FreshRun.Start();
        SceneManager.Register(SceneNames.LoadingScene, _ => new SceneObject("loading"));
        SceneManager.Register(SceneName, _ => Build());
    }

    /// <summary>Loads the room's scene and runs its first frames.</summary>
    public TRoom Visit(Action<TRoom>? edit = null)
    {
        _edit = edit;
        Host.Start(SceneName);
        Host.RunFrames(2);
        return Room;
    }

    private Action<TRoom>? _edit;

    private void Build()
    {
        var root = new SceneObject("room");
        Room = root.AddComponent<TRoom>();
        foreach (var field in typeof(TRoom).GetFields())
        {
            if (field.FieldType == typeof(SceneObject[]) && field.Name != nameof(RoomDecorator.Btns))
                field.SetValue(Room, Enumerable.Range(0, Variants).Select(i => Hidden($"{field.Name} {i}", root)).ToArray());
            else if (field.FieldType == typeof(SceneObject) && field.Name.StartsWith("default"))
                field.SetValue(Room, new SceneObject(field.Name, root.Transform));
        }
        Room.Btns = Enumerable.Range(0, 5).Select(i => new SceneObject("panel " + i, root.Transform)).ToArray();
        if (_withDoll)
        {
            Doll = new SceneObject("doll").AddComponent<dollanimationhandling>();
            Doll.doll = new[] { Hidden("frame 0", Doll.SceneObject), Hidden("frame 1", Doll.SceneObject) };
        }
        _edit?.Invoke(Room);
    }

    /// <summary>The variants of the list field <paramref name="name"/>.</summary>
    public SceneObject[] List(string name) => (SceneObject[])typeof(TRoom).GetField(name)!.GetValue(Room)!;

    /// <summary>The default object of field <paramref name="name"/>.</summary>
    public SceneObject Default(string name) => (SceneObject)typeof(TRoom).GetField(name)!.GetValue(Room)!;

    /// <summary>Presses variant <paramref name="index"/> of the category changed by <paramref name="operation"/>.</summary>
    public void Choose(string operation, int index)
    {
        typeof(TRoom).GetMethod(operation)!.Invoke(Room, new object[] { index });
        Host.Step();
    }

    /// <summary>The index of the shown variant of <paramref name="name"/>, or -1.</summary>
    public int Shown(string name) => Array.FindIndex(List(name), v => v.ActiveSelf);

    private static SceneObject Hidden(string name, SceneObject parent)
    {
        var o = new SceneObject(name, parent.Transform);
        o.SetActive(false);
        return o;
    }
}
