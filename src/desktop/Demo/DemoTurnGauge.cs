using Buildtown.Engine;
using Buildtown.Engine.UI;

namespace Buildtown.Desktop.Demo;

/// <summary>Fills a ring as the demo crane turns, once round in its turn's seconds.</summary>
internal sealed class DemoTurnGauge : Component
{
    public Image? Gauge;
    public float TurnSeconds = 40f;

    protected override void Update()
    {
        if (Gauge != null) Gauge.FillAmount = (float)(Time.GameTime % TurnSeconds / TurnSeconds);
    }
}
