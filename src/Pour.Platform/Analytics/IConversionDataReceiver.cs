namespace Pour.Platform.Analytics;

/// <summary>Where the conversion tracker delivers its answers, always on the main thread.</summary>
public interface IConversionDataReceiver
{
    void OnConversionDataSuccess(string data);
    void OnConversionDataFail(string error);
    void OnAppOpenAttribution(string data);
    void OnAppOpenAttributionFailure(string error);
}
