/*
 * Sample popup logged as "B", registered without clips so it fades.
 */
namespace Pour.Game.Tests.UI;

public sealed class PopB : SamplePop
{
}
