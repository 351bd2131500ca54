/*
 * Finds the commands by reflection and runs the one named by the first argument; a new command
 * needs a public parameterless constructor.
 */
using System.Reflection;
using Pour.Tools;

// Every IToolCommand here and in the level builders' assembly is a sub-command.
var commands = new[] { Assembly.GetExecutingAssembly(), typeof(IToolCommand).Assembly }.SelectMany(a => a.GetTypes())
    .Where(t => typeof(IToolCommand).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
    .Select(t => (IToolCommand)Activator.CreateInstance(t)!)
    .OrderBy(c => c.Name)
    .ToList();

if (args.Length == 0 || commands.All(c => c.Name != args[0]))
{
    Console.Error.WriteLine("usage: Pour.Tools COMMAND [args]");
    foreach (var c in commands) Console.Error.WriteLine($"  {c.Name,-10} {c.Summary}");
    // Asking for nothing counts as success, an unknown command as a usage error.
    return args.Length == 0 ? 0 : 2;
}
return commands.First(c => c.Name == args[0]).Run(args[1..]);
