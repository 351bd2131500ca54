using Pour.Engine.Core;

namespace Pour.Platform.Review;

/// <summary>
/// The desktop's stand-in for the store's in-app review. A request answers on the next frame (or
/// with <see cref="RequestError"/>); a launch puts up the simulated review sheet
/// (<see cref="SimulatedReviewSheet"/>, unless <see cref="DrawsSheet"/> is off) and finishes when
/// the player closes it, as the store's flow does. While the sheet is up the game counts as covered, the way a phone pauses the app under
/// the store's sheet. Every call is kept in a bounded log; every answer comes through the
/// main-thread queue, never inside the call.
/// </summary>
public sealed class DesktopInAppReview : IInAppReviewService
{
    private int nextId;
    private ReviewOperation? launch;

    public BoundedLog<string> Calls { get; } = new();

    /// <summary>What the next requests answer; tests and the developer set it to reach the failure paths.</summary>
    public ReviewErrorCode RequestError { get; set; } = ReviewErrorCode.NoError;

    /// <summary>When false, requests never finish, as a service that hangs.</summary>
    public bool Answers { get; set; } = true;

    /// <summary>Stars the player gave on the last sheet (0 when closed without a rating).</summary>
    public int LastStars { get; private set; }

    public bool SheetOpen => launch != null;

    /// <summary>Whether a launch shows the simulated sheet in the window; tests that close it themselves turn it off.</summary>
    public bool DrawsSheet { get; set; } = true;

    /// <summary>The sheet in the window, once one was shown.</summary>
    public SimulatedReviewSheet? Sheet { get; private set; }

    public event Action<bool>? SheetCovering;

    /// <summary>Raised as the sheet comes up; <see cref="CloseSheet"/> is called when the player is done with it.</summary>
    public event Action? SheetOpened;

    public ReviewOperation RequestReviewFlow()
    {
        Calls.Add("RequestReviewFlow");
        var operation = new ReviewOperation();
        if (!Answers) return operation;
        var error = RequestError;
        MainThread.Post(() => operation.Finish(error, error == ReviewErrorCode.NoError ? new ReviewInfo(++nextId) : null));
        return operation;
    }

    public ReviewOperation LaunchReviewFlow(ReviewInfo info)
    {
        Calls.Add("LaunchReviewFlow");
        var operation = new ReviewOperation();
        if (launch != null)
        {
            // One sheet at a time: a second launch is refused rather than stacked.
            MainThread.Post(() => operation.Finish(ReviewErrorCode.InvalidRequest));
            return operation;
        }
        launch = operation;
        MainThread.Post(() =>
        {
            Raise(SheetCovering, true);
            try
            {
                if (DrawsSheet) (Sheet = SimulatedReviewSheet.Ensure(this)).Open();
                SheetOpened?.Invoke();
            }
            catch (Exception e) { Log.Exception(e, "DesktopInAppReview.SheetOpened"); }
        });
        return operation;
    }

    /// <summary>The player closed the sheet, with the stars given (0 for none). The launch finishes on the next frame.</summary>
    public void CloseSheet(int stars)
    {
        var operation = launch;
        if (operation == null) return;
        launch = null;
        if (Sheet != null && SceneObject.IsAlive(Sheet.Owner)) Sheet.Hide();
        LastStars = Math.Clamp(stars, 0, 5);
        Calls.Add($"SheetClosed({LastStars})");
        MainThread.Post(() =>
        {
            Raise(SheetCovering, false);
            operation.Finish(ReviewErrorCode.NoError);
        });
    }

    private static void Raise(Action<bool>? handlers, bool covering)
    {
        try { handlers?.Invoke(covering); }
        catch (Exception e) { Log.Exception(e, "DesktopInAppReview.SheetCovering"); }
    }
}
