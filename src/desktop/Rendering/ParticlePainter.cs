using System.Numerics;
using Buildtown.Desktop.Painting;
using Buildtown.Engine.Packages.Particles;
using Raylib_cs;

namespace Buildtown.Desktop.Rendering;

/// <summary>
/// Draws the particles of every shown emitter as soft round quads that face the camera, in the emitter's colour,
/// fading out over the last part of their life. They blend over the scene but do not hide one another.
/// </summary>
internal sealed class ParticlePainter : IDisposable
{
    private const int DotPixels = 32;
    private const float FadingShare = 0.3f;
    private readonly Texture2D _dot;

    public ParticlePainter()
    {
        var image = Raylib.GenImageGradientRadial(DotPixels, DotPixels, 0.35f, Color.White, new Color(255, 255, 255, 0));
        _dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
    }

    /// <summary>Draws the particles seen from a camera whose right and up directions (engine space) are given.</summary>
    public void Paint(IReadOnlyList<ParticleEmitter> emitters, Vector3 cameraRight, Vector3 cameraUp)
    {
        if (emitters.Count == 0) return;
        var right = RightHanded.Point(cameraRight);
        var up = RightHanded.Point(cameraUp);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (var e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            var half = emitter.size * 0.5f;
            var across = right * half;
            var along = up * half;
            foreach (ref readonly var particle in emitter.Particles)
            {
                var left = particle.Lifetime - particle.Age;
                var fade = particle.Lifetime > 0f ? Math.Clamp(left / (particle.Lifetime * FadingShare), 0f, 1f) : 1f;
                var color = ScreenBatch.ToColor(emitter.color with { W = emitter.color.W * fade });
                var centre = RightHanded.Point(particle.Position);
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.SetTexture(_dot.Id);
                Rlgl.Begin((int)DrawMode.Quads);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Corner(centre - across - along, 0f, 1f);
                Corner(centre + across - along, 1f, 1f);
                Corner(centre + across + along, 1f, 0f);
                Corner(centre - across + along, 0f, 0f);
                Rlgl.End();
            }
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(_dot);

    private static void Corner(Vector3 point, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(point.X, point.Y, point.Z);
    }
}
