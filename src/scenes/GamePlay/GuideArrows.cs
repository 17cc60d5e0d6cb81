using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Cameras;
using Buildtown.Game.Flow;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// The guide-arrow groups: per group, markers giving the poses and the arrows moved onto them (index-aligned).
/// Group 2 guides the bridge work of level 3 and group 3 the loader of level 10; groups 0 and 1 belong to levels
/// 1 and 2. Each group lives under its level's root, so it is seen only in that level.
/// </summary>
internal static class GuideArrows
{
    /// <summary>The level of each group.</summary>
    private static readonly int[] GroupLevels = { 1, 2, 3, 10 };

    private const int ArrowsPerGroup = 3;

    public static void Build(LevelManager setUp)
    {
        setUp.arrowLocationSpawn = new arrowSpawn[GroupLevels.Length];
        setUp.arrowM = new arrowMaterial[GroupLevels.Length];
        for (var group = 0; group < GroupLevels.Length; group++)
        {
            var root = setUp.Levels[GroupLevels[group] - 1].Transform;
            var height = group == 2 ? LevelSites.BankHeight : 0;
            var poses = new SceneObject[ArrowsPerGroup];
            var arrows = new SceneObject[ArrowsPerGroup];
            for (var i = 0; i < ArrowsPerGroup; i++)
            {
                poses[i] = new SceneObject($"Arrow Pose {group}.{i}", root);
                poses[i].Transform.LocalPosition = new Vector3(-14 + 7 * i, height + 2.5f, 4);
                arrows[i] = new SceneObject($"Guide Arrow {group}.{i}", root);
                arrows[i].Transform.LocalPosition = poses[i].Transform.LocalPosition;
                arrows[i].AddComponent<LookAtTarget>();
                // The arrow points along its forward axis: a cone laid on its side.
                Shapes.Cone(arrows[i].Transform, "Arrow Head", WorldPalette.Arrow, 0.6f, 1.4f, Vector3.Zero, new Vector3(90, 0, 0));
                arrows[i].SetActive(false);
            }
            setUp.arrowLocationSpawn[group] = new arrowSpawn { arrows = poses };
            setUp.arrowM[group] = new arrowMaterial { arrows = arrows };
        }
    }
}
