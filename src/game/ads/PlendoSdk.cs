using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Ads;
using Buildtown.Engine.Packages.Analytics;

namespace Buildtown.Game.Ads;

/// <summary>
/// The one entry point through which the game shows adverts. Picks the store's links and ad units, pre-loads
/// the adverts its sequences need, and shows them through numbered sequences whose slots fall back to up to two
/// other networks when nothing is ready. Lives on the first scene and survives every later load.
/// </summary>
public sealed class PlendoSdk : Component
{
    private static PlendoSdk? _instance;

    /// <summary>The sequences; a sequence's id is its index.</summary>
    public List<AdSequence> adSequences = new();

    /// <summary>Whether the banner is requested at initialisation.</summary>
    public bool admobBanner;

    /// <summary>Whether the native advert is requested at initialisation.</summary>
    public bool admobNative;

    /// <summary>Whether the native advert is hidden as soon as it has loaded.</summary>
    public bool hideNativeOnStart;

    /// <summary>The banner's size.</summary>
    public BannerSize admobBannerSize = BannerSize.SmartBanner;

    /// <summary>Where the banner sits.</summary>
    public AdPosition admobBannerPosition;

    /// <summary>Where the native advert sits.</summary>
    public AdPosition admobNativePosition;

    /// <summary>Set once <c>initialize</c> has run.</summary>
    public bool initialized;

    /// <summary>The running app's package identifier.</summary>
    public string bundleIdentifier = "";

    /// <summary>The store the build is for.</summary>
    public AndroidStore androidStore = AndroidStore.Google;

    /// <summary>Google: the more-games link, used unchanged.</summary>
    public string gpMoreFunURL = "";

    /// <summary>Google: the store's app-details page, to which the package identifier is appended.</summary>
    public string gpRateUsURL = "https://play.google.com/store/apps/details?id=";

    /// <summary>Google: the banner's ad unit.</summary>
    public string gpAdmobBannerID = "";

    /// <summary>Google: the interstitial's ad unit.</summary>
    public string gpAdmobInterstitialID = "";

    /// <summary>Google: the native advert's ad unit.</summary>
    public string gpAdmobNativeID = "";

    /// <summary>Google: the house interstitial's ad unit.</summary>
    public string gpAdmobHouseInterstitialID = "";

    /// <summary>Google: the rewarded video's ad unit.</summary>
    public string gpAdmobRewardedID = "";

    /// <summary>Amazon: the store's app page, to which the package identifier is appended.</summary>
    public string amRateUsURL = "http://www.amazon.com/gp/mas/dl/android?p=";

    /// <summary>Amazon: the banner's ad unit.</summary>
    public string amAdmobBannerID = "";

    /// <summary>Amazon: the interstitial's ad unit.</summary>
    public string amAdmobInterstitialID = "";

    /// <summary>Amazon: the native advert's ad unit.</summary>
    public string amAdmobNativeID = "";

    /// <summary>Amazon: the house interstitial's ad unit.</summary>
    public string amAdmobHouseInterstitialID = "";

    /// <summary>Amazon: the rewarded video's ad unit.</summary>
    public string amAdmobRewardedID = "";

    /// <summary>The more-games link of the running store.</summary>
    public string moreFunURL = "";

    /// <summary>The app's own page in the running store.</summary>
    public string rateUsURL = "";

    /// <summary>The banner's ad unit in the running store.</summary>
    public string admobBannerID = "";

    /// <summary>The native advert's ad unit in the running store.</summary>
    public string admobNativeID = "";

    /// <summary>The interstitial's ad unit in the running store.</summary>
    public string admobInterstitialID = "";

    /// <summary>The house interstitial's ad unit in the running store.</summary>
    public string admobHouseInterstitialID = "";

    /// <summary>The rewarded video's ad unit in the running store.</summary>
    public string admobRewardedID = "";

    /// <summary>Whether the banner has been requested.</summary>
    public bool initAdmobBanner;

    /// <summary>Whether the native advert has been requested.</summary>
    public bool initAdmobNative;

    /// <summary>Whether the interstitial has been requested.</summary>
    public bool initAdmobInterstitial;

    /// <summary>Whether the house interstitial has been requested.</summary>
    public bool initAdmobHouseInterstitial;

    /// <summary>Whether the rewarded video has been requested.</summary>
    public bool initAdmobRewarded;

    /// <summary>"google" or "amazon".</summary>
    public string store = "";

    /// <summary>The template of the cross-promotion overlay.</summary>
    public SceneObject? PlendoCrossPromo;

    /// <summary>The overlay made from the template.</summary>
    public CrossPromo? crossPromo;

    /// <summary>The ad network adapter.</summary>
    public AdMob adMob = new();

    /// <summary>The single mediator, found by type when none has registered yet, and initialised; null when there is none.</summary>
    public static PlendoSdk? Instance
    {
        get
        {
            if (!_instance.IsAlive())
            {
                _instance = SceneObject.FindObjectOfType<PlendoSdk>();
                if (_instance != null) SceneObject.KeepAlive(_instance.SceneObject);
            }
            _instance?.initialize();
            return _instance;
        }
    }

    /// <summary>Forgets the mediator of the run before.</summary>
    internal static void Forget() => _instance = null;

    /// <summary>Shows the next advert of sequence <paramref name="sequenceId"/>, falling back when it is not ready.</summary>
    public void ShowSequence(int sequenceId)
    {
        if (sequenceId < 0 || sequenceId > adSequences.Count - 1) return;
        var sequence = adSequences[sequenceId];
        var current = sequence.adSequence[sequence.Count];
        if (sequence.skipFirst && sequence.IsFirst) return;
        sequence.Count = (sequence.Count + 1) % sequence.adSequence.Count;
        Log.Debug(sequence.Count.ToString());
        Log.Debug(current.ToString());
        if (!showAdNetwork(current)) ShowFailover(current, sequence.failOver, sequence.failOver2);
    }

    /// <summary>Shows the banner if one has been requested.</summary>
    public void ShowBanner()
    {
        if (adMob.bannerView == null) return;
        initializeAdmobBanner();
        adMob.ShowAdmobBanner();
    }

    /// <summary>Hides the banner if one has been requested.</summary>
    public void HideBanner()
    {
        if (adMob.bannerView != null) adMob.HideAdmobBanner();
    }

    /// <summary>Requests the native advert the first time, then shows it.</summary>
    public void ShowNative()
    {
        initializeAdmobNative();
        adMob.ShowAdmobNative();
    }

    /// <summary>Hides the native advert if one has been requested.</summary>
    public void HideNative()
    {
        if (adMob.nativeExpressAdView != null) adMob.HideAdmobNative();
    }

    /// <summary>The more-games store link.</summary>
    public string MoreFunURL() => moreFunURL;

    /// <summary>The app's own store page.</summary>
    public string RateUsURL() => rateUsURL;

    /// <summary>Passes the player's gender and year of birth (this year less <paramref name="age"/>) to analytics.</summary>
    public void SetGenderAge(Gender gender, int age)
    {
        var birthYear = Platform.Today.Year - age;
        Analytics.SetUserGender(gender);
        Analytics.SetUserBirthYear(birthYear);
        Log.Debug("Gender set : " + gender + " Birth year: " + birthYear);
    }

    /// <summary>Records the analytics event <paramref name="title"/>.</summary>
    public void LogScreen(string title) => Analytics.CustomEvent(title);

    /// <summary>Stands for a second video network, which this build reaches through the first one's mediation.</summary>
    public bool ShowVideoAd()
    {
        Log.Debug("Please use admob mediation");
        return true;
    }

    /// <summary>Always true: see <see cref="ShowVideoAd"/>.</summary>
    public bool isVideoRewardedAvailable() => true;

    /// <summary>Stands for a second video network; see <see cref="ShowVideoAd"/>.</summary>
    public bool ShowVideoRewardedAd()
    {
        Log.Debug("Please use admob mediation");
        return true;
    }

    /// <summary>Nothing to start for the second video network.</summary>
    public void initializeVideoAds()
    {
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        bundleIdentifier = Platform.PackageIdentifier;
        if (!_instance.IsAlive())
        {
            _instance = this;
            initialize();
            SceneObject.KeepAlive(SceneObject);
        }
        else if (_instance != this)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    private void initialize()
    {
        if (initialized) return;
        if (androidStore == AndroidStore.Amazon)
        {
            store = "amazon";
            rateUsURL = amRateUsURL + bundleIdentifier;
            moreFunURL = rateUsURL + "&showAll=1";
            admobBannerID = amAdmobBannerID;
            admobInterstitialID = amAdmobInterstitialID;
            admobNativeID = amAdmobNativeID;
            admobHouseInterstitialID = amAdmobHouseInterstitialID;
            admobRewardedID = amAdmobRewardedID;
        }
        else
        {
            store = "google";
            moreFunURL = gpMoreFunURL;
            rateUsURL = gpRateUsURL + bundleIdentifier;
            admobBannerID = gpAdmobBannerID;
            admobInterstitialID = gpAdmobInterstitialID;
            admobNativeID = gpAdmobNativeID;
            admobHouseInterstitialID = gpAdmobHouseInterstitialID;
            admobRewardedID = gpAdmobRewardedID;
        }

        if (PlendoCrossPromo.IsAlive())
        {
            var overlay = SceneObject.Instantiate(PlendoCrossPromo!, Vector3.Zero, Quaternion.Identity, Transform);
            crossPromo = overlay.GetComponentInChildren<CrossPromo>(includeInactive: true);
        }
        else
        {
            Log.Warning("PlendoSdk has no cross-promotion overlay template");
        }

        if (admobBanner) initializeAdmobBanner();
        if (admobNative) initializeAdmobNative();
        adMob.hideNative = hideNativeOnStart;

        foreach (var sequence in adSequences)
        {
            foreach (var slot in sequence.adSequence) initAdNetwork(slot);
            initAdNetwork(sequence.failOver);
            initAdNetwork(sequence.failOver2);
        }
        initialized = true;
    }

    private void initAdNetwork(AdNetwork network)
    {
        switch (network)
        {
            case AdNetwork.ADMOBINTERSTITIAL:
                initializeAdmobInterstitial();
                break;
            case AdNetwork.ADMOBHOUSEINTERSTITIAL:
                initializeAdmobHouseInterstitial();
                break;
            case AdNetwork.ADMOBREWARDEDVIDEO:
                initializeAdmobRewardedVideo();
                break;
        }
    }

    private bool showAdNetwork(AdNetwork network) => network switch
    {
        AdNetwork.ADMOBINTERSTITIAL => ShowAdmobInterstitial(),
        AdNetwork.ADMOBHOUSEINTERSTITIAL => ShowAdmobHouseInterstitial(),
        AdNetwork.PLENDOINTERSTITIAL => showPlendoInterstitial(),
        AdNetwork.ADMOBREWARDEDVIDEO => ShowAdmobRewardedVideo(),
        _ => true,
    };

    private void ShowFailover(AdNetwork current, AdNetwork failOver, AdNetwork failOver2)
    {
        Log.Debug("Failed: " + current);
        if (failOver == current) return;
        var served = showAdNetwork(failOver);
        Log.Debug("fail over result " + served);
        if (!served && failOver2 != failOver) showAdNetwork(failOver2);
    }

    private void initializeAdmobBanner()
    {
        if (initAdmobBanner) return;
        var size = admobBannerSize switch
        {
            BannerSize.Banner => AdSize.Banner,
            BannerSize.MediumRectangle => AdSize.MediumRectangle,
            BannerSize.IABBanner => AdSize.IABBanner,
            BannerSize.Leaderboard => AdSize.Leaderboard,
            BannerSize.SmartBanner => AdSize.SmartBanner,
            _ => null,
        };
        if (size != null) adMob.RequestBanner(admobBannerID, size, admobBannerPosition);
        initAdmobBanner = true;
    }

    private void initializeAdmobNative()
    {
        if (initAdmobNative) return;
        initAdmobNative = true;
        adMob.RequestNativeExpressAdView(admobNativeID, admobNativePosition);
    }

    private void initializeAdmobInterstitial()
    {
        if (initAdmobInterstitial) return;
        adMob.RequestInterstitial(admobInterstitialID);
        initAdmobInterstitial = true;
    }

    private void initializeAdmobHouseInterstitial()
    {
        if (initAdmobHouseInterstitial) return;
        adMob.RequestHouseInterstitial(admobHouseInterstitialID);
        initAdmobHouseInterstitial = true;
    }

    private void initializeAdmobRewardedVideo()
    {
        if (initAdmobRewarded) return;
        adMob.RequestRewardBasedVideo(admobRewardedID);
        initAdmobRewarded = true;
    }

    private bool ShowAdmobInterstitial()
    {
        var shown = adMob.ShowInterstitial();
        adMob.RequestInterstitial(admobInterstitialID);
        return shown;
    }

    private bool ShowAdmobHouseInterstitial()
    {
        var shown = adMob.ShowHouseInterstitial();
        adMob.RequestHouseInterstitial(admobHouseInterstitialID);
        return shown;
    }

    private bool ShowAdmobRewardedVideo()
    {
        var shown = false;
        if (adMob.rewardBasedVideo != null && adMob.rewardBasedVideo.IsLoaded())
        {
            adMob.rewardBasedVideo.Show();
            shown = true;
        }
        adMob.RequestRewardBasedVideo(admobRewardedID);
        return shown;
    }

    private bool showPlendoInterstitial()
    {
        if (crossPromo.IsAlive()) crossPromo!.showPlendoAds();
        else Log.Debug("no ads available");
        return true;
    }
}
