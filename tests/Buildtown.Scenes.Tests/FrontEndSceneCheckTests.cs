/*
 * Builds the front-end scenes without playing them and checks that what their components refer to
 * is there. Each test starts fresh, registers the scenes, builds one with
 * SceneManager.BuildDetached and searches its objects. Registration has to come before the build,
 * which looks a scene up by name. The checks go from references in general, through the objects
 * the first scene must hold, to the arrays the level chooser reads by index.
 */
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Game.Ads;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.Tests;

public sealed class FrontEndSceneCheckTests
{
    // Fields the components fill themselves at run time, and fields that no behaviour reads.
    private static readonly HashSet<string> NotSceneData = new(StringComparer.Ordinal)
    {
        "srcBtnClick", "async", "s",
    };

    public static TheoryData<string> FrontEndScenes => new() { SceneNames.Splash, SceneNames.MainMenu, SceneNames.LoadingScene };

    [Theory]
    [MemberData(nameof(FrontEndScenes))]
    public void EverySceneBuildsWithEveryReferenceOfItsComponentsSet(string name)
    {
        FreshRun.Start();
        GameScenes.RegisterAll();

        var scene = SceneManager.BuildDetached(name);

        // The namespace must equal that of Preferences exactly, so components from any other
        // namespace, nested ones included, are not checked.
        var components = scene.AllObjects().SelectMany(o => o.Components)
            .Where(c => c.GetType().Namespace == typeof(Preferences).Namespace).ToArray();
        // Without this, a scene with no matching component would pass, as the loop below would
        // have nothing to check.
        Assert.NotEmpty(components);
        foreach (var component in components) SceneReferences.AssertSet(component, NotSceneData);
    }

    [Fact]
    public void TheFirstSceneIsTheSplashWithTheMediatorAndTheKeepAwakeObject()
    {
        FreshRun.Start();
        GameScenes.RegisterAll();

        // FirstScene is read after registration, and the scene is recognised by the components it
        // holds rather than by its name.
        var scene = SceneManager.BuildDetached(SceneManager.FirstScene!);

        var objects = scene.AllObjects().ToArray();
        Assert.Contains(objects, o => o.GetComponent<SplashScene>() != null);
        Assert.Contains(objects, o => o.GetComponent<PlendoSdk>() != null);
        Assert.Contains(objects, o => o.GetComponent<StayAwake>() != null);
        Assert.True(SceneManager.IsRegistered("GamePlay"));
    }

    [Fact]
    public void TheLevelChooserHasEveryButtonCoverAndHighlightItIndexes()
    {
        FreshRun.Start();
        GameScenes.RegisterAll();

        // Single throws when the menu has no chooser or more than one, so the checks below speak
        // of the only one.
        var chooser = SceneManager.BuildDetached(SceneNames.MainMenu).AllObjects()
            .Select(o => o.GetComponent<LevelSelection>()).Single(c => c != null)!;

        Assert.Equal(10, chooser.Levels.Length);
        Assert.Equal(10, chooser.locks.Length);
        // Compared in order: index 0 must be the exterior highlight and index 1 the interior one.
        Assert.Equal(new[] { "exteriorimage", "interiorimage" }, chooser.inandexImage.Select(o => o.Name));
        Assert.NotNull(chooser.exteriorbtn.GetComponent<Button>());
        Assert.NotNull(chooser.interiorbtn.GetComponent<Button>());
        // Levels count from 1 and the arrays from 0, so level 7 uses index 6. Covers of levels 1
        // to 6 need at least two children, those of levels 7 to 10 at least one.
        for (var level = 1; level <= 10; level++)
        {
            var cover = chooser.locks[level - 1];
            Assert.NotNull(cover.GetComponent<Image>());
            Assert.True(cover.Transform.IsChildOf(chooser.Levels[level - 1].Transform), $"cover {level} lies on its button");
            Assert.True(cover.Transform.ChildCount >= (level <= 6 ? 2 : 1), $"cover {level} has its halves or sign");
            Assert.False(cover.GetComponent<Image>()!.TakesPointerHits, $"cover {level} lets presses through to the button");
        }
        // The slice from index 6 holds the covers of levels 7 to 10.
        Assert.All(chooser.locks[6..], cover => Assert.Equal(ImageType.Filled, cover.GetComponent<Image>()!.Type));
    }
}
