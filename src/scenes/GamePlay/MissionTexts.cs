using Buildtown.Game.Flow;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// The words of the levels: each level's briefing pages (what to do next, in the order the level's tasks open
/// them), level 1's opening story on pages 3 to 6, and the eleven lines of the opening dialogue.
/// </summary>
public static class MissionTexts
{
    /// <summary>The briefing pages, level 1 first.</summary>
    public static readonly string[][] Pages =
    {
        new[]
        {
            "A new house for Buildtown: watch the site come to life.",
            "Drive the <b>mixer truck</b> into the marked bay by the hole. Crates in the way? Switch to the <b>bulldozer</b> first and push them aside.",
            "Build the <b>dollhouse</b>: drag each part from the left onto the house, in turn. Then pour the foundation.",
            "Buildtown",
            "The town needs a new house, and it starts with a hole for the foundation.",
            "Here comes the excavator to dig it out.",
            "Next, the concrete: the mixer truck is on its way.",
        },
        new[]
        {
            "Clean up the street: lower the <b>garbage truck</b>'s scoop and drive over the rubbish. Collect all 20 pieces.",
            "Now the <b>excavator</b>: scoop dirt from the pile, tip it into the hole, then park in the marked bay.",
            "The bin is full! Drive it into the orange <b>trash can</b> at the end of the street.",
        },
        new[]
        {
            "The river needs a bridge.",
            "Work the <b>mobile crane</b>: turn it, raise the boom and lower the hook onto the slab under the yellow arrow. Set it in the near span at the green arrow; the second slab goes in the far span.",
            "Good drop! Bring the next slab to the next drop zone.",
            "The bridge is complete. Stand back and watch the first cars cross!",
        },
        new[]
        {
            "Work the <b>tower crane</b>: turn the jib, run the trolley out and lower the hook onto the slab under the yellow arrow. Set each slab at the green arrow: two brick walls, then the roof.",
            "Lift the bricks to the marked floor and drop them in the zone.",
            "One more floor to go. Bring up the next load of bricks.",
        },
        new[]
        {
            "Lift the two <b>cement boxes</b> with the tower crane: bring the hook over a box and lower it until the box hangs on the hook.",
            "Place each piece of the crane where the marker shows.",
            "The crane stands. Now bring the wall panels to the top floor.",
        },
        new[]
        {
            "Raise the <b>mixer</b>'s hopper to get it ready for sand and gravel.",
            "Press the switch button once to take the <b>excavator</b>. Bring one bucket of sand and one of gravel to the hopper.",
            "Both loads are in. Lower the hopper and press <b>mix</b>.",
            "The concrete is ready: press <b>mix</b> and watch the slab rise in its mould.",
        },
        new[]
        {
            "Furnish the <b>bedroom</b>, then tap switch once and drive the planter through the garden gate.",
            "All 17 trees are planted! Tap <b>next</b> for the kitchen.",
            "The bedroom is ready. Tap next to go on to the kitchen.",
        },
        new[]
        {
            "Furnish the <b>kitchen</b>, then drive the truck along the arrows onto the <b>lift</b>.",
            "Press <b>LIFT UP</b> for the floor slab, then <b>FORK UP</b> for the roof slab.",
            "Both slabs are in. Tap next for the drawing room.",
        },
        new[]
        {
            "Furnish the <b>drawing room</b>, then set the three slabs with the <b>tower crane</b>.",
            "Place the floor slabs with the crane, stage by stage.",
            "The drawing room is done. Tap next for the washroom.",
        },
        new[]
        {
            "Set the washroom's roof slabs with the tower crane, then scoop the two plant pallets with the <b>excavator</b> and tip them into the loader.",
            "The loader is full! Follow the arrows along the north road to the <b>plaza</b> and tap TIP there.",
            "Tip the loader's bucket on the plaza.",
            "The plants are on the plaza. Tap <b>DECORATE</b> and watch the town square come alive!",
        },
    };

    /// <summary>The opening dialogue between the mayor (first bubble) and the builder (second bubble).</summary>
    public static readonly string[] Dialogue =
    {
        "Good morning! You must be the new builder.",
        "I am the mayor of Buildtown. We have a lot of work for you.",
        "Morning, mayor! Where do I start?",
        "The storm knocked down half the old town.",
        "We need roads, a bridge and new houses.",
        "My bulldozer and excavator are fuelled and ready.",
        "Perfect. Start with the dollhouse model of the new house.",
        "Put it together so everyone can see the plan.",
        "Leave it to me. I will have it built in no time.",
        "After that, on to the real building site.",
        "Let's get building!",
    };

    /// <summary>The briefing records, one per level.</summary>
    public static Dialogs[] Briefings() =>
        Array.ConvertAll(Pages, pages => new Dialogs { DialogsText = pages });
}
