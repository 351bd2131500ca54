using System.Collections;
using Pour.Engine.Core;
using Pour.Engine.Timing;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Focus;
using Pour.Platform.Review;

namespace Pour.Game.Services.Review;

/// <summary>
/// Runs the store's in-app review. The service never says whether the player saw the review sheet,
/// so the outcome is judged from the pause the sheet causes: at least 410 ms away counts as shown.
/// Request and launch each get 2 s of frames; frames spent under the sheet do not count, as a phone
/// runs none while the store covers the app. One review runs at a time; every end runs exactly one
/// of the two actions once.
/// </summary>
public sealed class InAppReviewAndroid : Behaviour
{
    public const string NAME = "InAppReviewAndroid";
    public const float TIME_LIMIT = 2f;
    public const double MIN_LAUNCH_MS = 8;
    public const double SHOWN_PAUSE_MS = 410;

    private static InAppReviewAndroid? instance;

    /// <summary>The review service in use; the desktop stand-in unless a test puts another.</summary>
    public static IInAppReviewService Service { get; set; } = new DesktopInAppReview();

    public bool clicked { get; private set; }
    public bool isBack { get; private set; }
    public DateTime clickDateTime { get; private set; }
    public DateTime pauseTime { get; private set; } = LocalClock.Now;
    public DateTime pauseBackTime { get; private set; }

    private bool covered;
    private Action? onSuccess;
    private Action? onFail;
    private IInAppReviewService? subscribed;

    public static InAppReviewAndroid Instance
    {
        get
        {
            if (instance != null && SceneObject.IsAlive(instance.Owner)) return instance;
            var go = SceneObjectUtil.CreatePersistentRoot(NAME);
            instance = go.AddComponent<InAppReviewAndroid>();
            return instance;
        }
    }

    /// <summary>
    /// Starts a review. A second one while one runs is refused (its own fail action runs) so the
    /// first caller's actions are never replaced.
    /// </summary>
    public void InAppReview(Action? success, Action? fail)
    {
        if (clicked)
        {
            Log.Warn("InAppReviewCor fail a review is already running");
            HandlerUtil.Invoke(fail, "InAppReviewAndroid fail");
            return;
        }
        clickDateTime = LocalClock.Now;
        clicked = true;
        isBack = false;
        covered = false;
        onSuccess = success;
        onFail = fail;
        Subscribe(Service);
        StartRoutine(ReviewFlow());
    }

    private IEnumerator ReviewFlow()
    {
        if (Application.InternetReachability == NetworkReachability.NotReachable)
        {
            End(false);
            yield break;
        }
        MgrAppFocus.BackFromRate = true;

        ReviewOperation request;
        try { request = Service.RequestReviewFlow(); }
        catch (Exception e)
        {
            Log.Warn("InAppReviewCor fail create ReviewManager fail " + e.Message);
            End(false);
            yield break;
        }

        float timer = 0;
        while (!request.IsDone)
        {
            if (!covered) timer += Time.DeltaTime;
            if (timer > TIME_LIMIT)
            {
                Log.Warn("InAppReviewCor fail requestFlowOperation overtime");
                End(false);
                yield break;
            }
            yield return null;
        }
        if (request.Error != ReviewErrorCode.NoError)
        {
            Log.Warn("InAppReviewCor fail RequestReviewFlow Error:" + request.Error);
            End(false);
            yield break;
        }
        if (request.Result == null)
        {
            Log.Warn("InAppReviewCor fail PlayReviewInfo null");
            End(false);
            yield break;
        }

        var launch = Service.LaunchReviewFlow(request.Result);
        timer = 0;
        while (!launch.IsDone)
        {
            if (!covered) timer += Time.DeltaTime;
            if (timer > TIME_LIMIT)
            {
                Log.Warn("InAppReviewCor fail launchFlowOperation overtime");
                End(false);
                yield break;
            }
            yield return null;
        }
        if (launch.Error != ReviewErrorCode.NoError)
        {
            Log.Warn("InAppReviewCor fail launchFlowOperation " + launch.Error);
            End(false);
            yield break;
        }

        // The launch has finished: judge from the pause whether the sheet was seen.
        double elapsed = (LocalClock.Now - clickDateTime).TotalMilliseconds;
        if (elapsed < MIN_LAUNCH_MS)
        {
            End(false);
            yield break;
        }
        double rest = TIME_LIMIT - elapsed / 2000.0;
        while (rest > 0 && !isBack)
        {
            yield return null;
            if (!covered) rest -= Time.DeltaTime;
        }
        End(isBack && (pauseBackTime - pauseTime).TotalMilliseconds >= SHOWN_PAUSE_MS);
    }

    /// <summary>The window went to the background or came back while a review runs.</summary>
    protected override void OnApplicationPause(bool paused) => Covered(paused);

    private void Covered(bool paused)
    {
        if (!clicked) return;
        covered = paused;
        if (paused) pauseTime = LocalClock.Now;
        else
        {
            isBack = true;
            pauseBackTime = LocalClock.Now;
        }
    }

    private void End(bool success)
    {
        var action = success ? onSuccess : onFail;
        onSuccess = onFail = null;
        clicked = false;
        covered = false;
        Unsubscribe();
        // A sheet that only covered the window never took the game away: no return will use the flag.
        MgrAppFocus.FlowEnded(ExpectedReturn.Rate);
        HandlerUtil.Invoke(action, success ? "InAppReviewAndroid success" : "InAppReviewAndroid fail");
    }

    private void Subscribe(IInAppReviewService service)
    {
        Unsubscribe();
        subscribed = service;
        service.SheetCovering += Covered;
    }

    private void Unsubscribe()
    {
        if (subscribed != null) subscribed.SheetCovering -= Covered;
        subscribed = null;
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        if (instance == this) instance = null;
    }

    /// <summary>Forgets the instance and puts the desktop service back, for a fresh run in tests.</summary>
    public static void ResetForTests()
    {
        instance = null;
        Service = new DesktopInAppReview();
    }
}
