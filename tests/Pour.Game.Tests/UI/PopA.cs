/*
 * Sample popup logged as "A" and registered with the pop clips.
 */
namespace Pour.Game.Tests.UI;

public sealed class PopA : SamplePop
{
}
