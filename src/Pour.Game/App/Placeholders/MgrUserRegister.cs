namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for user registration with the maker's server.</summary>
public static class MgrUserRegister
{
    public static void Register(bool force) => Placeholder.Note($"MgrUserRegister.Register({force})");
}
