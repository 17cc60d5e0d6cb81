using Buildtown.Engine;
using Buildtown.Engine.Web;
using Buildtown.Game.Ads;
using Buildtown.Game.Autoplay;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;

namespace Buildtown.Game.Flow;

/// <summary>
/// The game's side of the composition root: the class-wide values of the game, which last one run of the app, are
/// returned to their initial state at every fresh run of the engine. The desktop and the tests' fresh run install it
/// before they reset the engine.
/// </summary>
public static class GameRoot
{
    /// <summary>Has every later fresh run of the engine (<see cref="EngineRoot.Fresh"/>) install the scripted player's
    /// system and reset the game's class-wide values too; installing it again does nothing.</summary>
    public static void Install()
    {
        EngineRoot.AddGameSystem(ScriptedPlayer.Stepper);
        EngineRoot.OnReset(ResetClassWideValues);
    }

    private static void ResetClassWideValues()
    {
        Preferences.Forget();
        StayAwake.Forget();
        DontDestroyOnLoad.Forget();
        SwitchVehicle.checkbool = false;
        GameManager.non_reapeatLC = false;
        MainMenuUI.firstLoad = false;
        LevelSelection.LevelIdentifier = 0;
        ParkingManager.inProcess = false;
        ParkingManager.twoParking = false;
        ExcevatorAnimation.add = 0.5f;
        ExcevatorAnimation.baseadd = 0.2f;
        BridgeAI.ResetCounters();
        AttachOnCollision_QR2.Picked = false;
        CranController.scaleZM = 0;
        CementPickScript.twoCheck = false;
        Machines.ExcavatorControl.setDrop(false);
        Tasks.SandGravelHandler.setSandCheck(false);
        Tasks.SandGravelHandler.setgravelcheck(false);
        Tasks.RollerDirtHandler.count = 0;
        Tasks.grabagecollect.count = 0;
        LoaderScript.count = 0;
        Tasks.BlastHandler.count = 0;
        Tasks.BlastHandler.precount = 0;
        Tasks.PaintingMachine.count = 0;

        PlendoSdk.Forget();
        PlendoServerAds._instance = null;
        PlendoServerAds.pickGame = 0;
        CrossPromo.pickGame = 0;
        PromoIcon2.pickGame = 0;
        PromoFeed.RequestTimeout = WebRequest.DefaultTimeout;
    }
}
