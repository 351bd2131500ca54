/*
 * Sample page whose hooks log as "X", its type name's last letter.
 */
namespace Pour.Game.Tests.UI;

public sealed class PageX : SamplePage
{
}
