using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Game.City;

/// <summary>Keeps its object at the visual centre of <see cref="m_Target"/> on the chosen world axes.</summary>
public sealed class FollowObject : Component
{
    /// <summary>The followed object.</summary>
    public SceneObject? m_Target;
    /// <summary>Follow along world X.</summary>
    public bool m_TranslateXPosition = true;
    /// <summary>Follow along world Y.</summary>
    public bool m_TranslateYPosition;
    /// <summary>Follow along world Z.</summary>
    public bool m_TranslateZPosition = true;
    /// <summary>The target's visual bounds, computed at start.</summary>
    public Bounds m_Bounds;
    /// <summary>From the target's position to the centre of its bounds.</summary>
    public Vector3 m_DifCenter;

    protected override void Start()
    {
        if (m_Target == null) return;
        m_Bounds = VisualBounds(m_Target);
        m_DifCenter = m_Bounds.Center - m_Target.Transform.Position;
    }

    /// <summary>The target's renderer bounds grown over its direct children's; without a renderer of its own, a box
    /// round the average of the children's centres. A target with neither has no extent: its own position, offset 0.</summary>
    private static Bounds VisualBounds(SceneObject target)
    {
        var children = target.Transform.Children;
        var own = target.GetComponent<MeshRenderer>();
        Bounds bounds;
        if (own != null) bounds = own.Bounds;
        else
        {
            var sum = Vector3.Zero;
            var count = 0;
            foreach (var child in children)
                if (child.SceneObject.GetComponent<MeshRenderer>() is { } renderer)
                {
                    sum += renderer.Bounds.Center;
                    count++;
                }
            bounds = new Bounds(count == 0 ? target.Transform.Position : sum / count, Vector3.Zero);
        }
        foreach (var child in children)
            if (child.SceneObject.GetComponent<MeshRenderer>() is { } renderer) bounds = bounds.Encapsulate(renderer.Bounds);
        return bounds;
    }

    protected override void Update()
    {
        if (m_Target == null || !(m_TranslateXPosition || m_TranslateYPosition || m_TranslateZPosition)) return;
        var at = Transform.Position;
        var centre = m_Target.Transform.Position + m_DifCenter;
        if (m_TranslateXPosition) at.X = centre.X;
        if (m_TranslateYPosition) at.Y = centre.Y;
        if (m_TranslateZPosition) at.Z = centre.Z;
        Transform.Position = at;
    }
}
