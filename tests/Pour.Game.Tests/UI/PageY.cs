/*
 * Sample page logged as "Y", shown to push another page out.
 */
namespace Pour.Game.Tests.UI;

public sealed class PageY : SamplePage
{
}
