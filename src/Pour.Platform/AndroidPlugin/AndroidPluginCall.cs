namespace Pour.Platform.AndroidPlugin;

/// <summary>One call the game made into the plugin: its method name and arguments, as text.</summary>
public readonly record struct AndroidPluginCall(string Method, string Arguments);
