/*
 * Tells the two ad cutscenes apart; the names match their scene objects.
 */
namespace Pour.Game.Services.Ads;

public enum AdCutsceneType { Default = 0, HotStart = 1 }
