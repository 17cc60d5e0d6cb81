using Buildtown.Engine;
using Buildtown.Engine.Tweening;
using Buildtown.Engine.UI;

namespace Buildtown.Game.Flow;

public sealed partial class GameManager
{
    /// <summary>How long each dialogue line stays before the next step.</summary>
    private const float LineSeconds = 5;

    /// <summary>
    /// Starts the opening dialogue: after <paramref name="time"/> seconds the two speakers talk in turn in their
    /// bubbles, one typed line every five seconds, and at the end the level loads again through the loading screen.
    /// </summary>
    public Sequence Level1Dialogs(float time) => StartSequence(DialogueSteps(time));

    /// <summary>The dialogue's skip button: the next half second of game time passes ten times as fast.</summary>
    public void Skip()
    {
        Time.TimeScale = 10;
        Invoke(TimeReset, 0.5f);
    }

    private void TimeReset() => Time.TimeScale = 1;

    private IEnumerator<Wait> DialogueSteps(float time)
    {
        yield return Wait.Seconds(time);
        skip!.SetActive(true);
        ConversionDialog1!.SetActive(true);
        TextNumber = 0;
        var first = ConversionText1!;
        var second = ConversionText2!;

        yield return ShowLine(first, 0);
        yield return ShowLine(first, 1);
        ChangeSpeaker(ConversionDialog1, first, ConversionDialog2!);
        yield return ShowLine(second, 2);
        ChangeSpeaker(ConversionDialog2!, second, ConversionDialog1);
        yield return ShowLine(first, 3);
        yield return ShowLine(first, 4);
        ChangeSpeaker(ConversionDialog1, first, ConversionDialog2!);
        for (var line = TextNumber; line <= 5; line++) yield return ShowLine(second, line);
        ChangeSpeaker(ConversionDialog2!, second, ConversionDialog1);
        for (var line = TextNumber; line <= 7; line++) yield return ShowLine(first, line);
        ChangeSpeaker(ConversionDialog1, first, ConversionDialog2!);
        yield return ShowLine(second, -1);
        for (var line = TextNumber; line <= 10; line++) yield return ShowLine(second, line);

        SceneManager.Load(SceneNames.LoadingScene);
    }

    /// <summary>Clears <paramref name="bubbleText"/>, then types line <paramref name="line"/> into it, and gives the line
    /// its five seconds. A line of -1 is the line numbered by <see cref="TextNumber"/> when the clearing ends.</summary>
    private Wait ShowLine(Text bubbleText, int line)
    {
        bubbleText.TweenText("", 0.1f).SetEase(Ease.Linear).OnComplete(() =>
        {
            bubbleText.TweenText(ConversionDialogs[line < 0 ? TextNumber : line], 2).SetEase(Ease.Linear);
            TextNumber++;
        });
        return Wait.Seconds(LineSeconds);
    }

    /// <summary>The other speaker's turn: the leaving bubble is emptied at once and hidden, the other shown.</summary>
    private static void ChangeSpeaker(SceneObject leaving, Text leavingText, SceneObject coming)
    {
        leavingText.TweenText("", 0);
        leaving.SetActive(false);
        coming.SetActive(true);
    }
}
