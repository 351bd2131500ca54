/*
 * Sample popup logged as "C", registered with clips like PopA.
 */
namespace Pour.Game.Tests.UI;

public sealed class PopC : SamplePop
{
}
