using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Glyphora.Tests;

/// <summary>
/// Runs a lambda against a fresh copy of the engine, the game and the tests, so that it has statics of its own, as a
/// newly started program would. What the lambda captures, and what it returns, is copied across; objects of the
/// libraries that keep no game state (the framework, levels, services, the backend) are shared instead.
/// </summary>
internal static class Isolated
{
    public static void Run(Action body) => Start(body).GetAwaiter().GetResult();

    public static T Run<T>(Func<T> body) => Start(body).GetAwaiter().GetResult();

    public static void Run<TArgument>(TArgument argument, Action<TArgument> body) => Run(() => body(argument));

    /// <summary>Starts the lambda on a thread of its own, for games that play at the same time.</summary>
    public static Task Start(Action body) =>
        Start(() =>
        {
            body();
            return true;
        });

    /// <inheritdoc cref="Start(Action)"/>
    public static Task<T> Start<T>(Func<T> body)
    {
        var copy = (Delegate)new Copier(new FreshContext()).Copy(body)!;
        var home = new Copier(AssemblyLoadContext.GetLoadContext(typeof(Isolated).Assembly)!);
        var invoke = copy.GetType().GetMethod(nameof(body.Invoke))!;
        return Task.Factory.StartNew(
            () =>
            {
                var result = invoke.Invoke(copy, BindingFlags.DoNotWrapExceptions, null, null, null);
                // An async lambda would otherwise pass the test before its assertions had run.
                if (result is Task task)
                    task.GetAwaiter().GetResult();
                return (T)home.Copy(result)!;
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning | TaskCreationOptions.HideScheduler,
            TaskScheduler.Default
        );
    }

    private static bool HoldsGameState(AssemblyName assembly) =>
        assembly.Name is "Glyphora.Engine" or "Glyphora.Game" or "Glyphora.Playtest" or "glyphora"
        || assembly.Name == typeof(Isolated).Assembly.GetName().Name;

    // Not collectible: code in a collectible context is never compiled in the quick tier, which makes each start slow.
    private sealed class FreshContext : AssemblyLoadContext
    {
        protected override Assembly? Load(AssemblyName name) =>
            HoldsGameState(name)
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{name.Name}.dll"))
                : null;
    }

    /// <summary>Rebuilds objects out of the types that another context has loaded.</summary>
    private sealed class Copier(AssemblyLoadContext context)
    {
        private const BindingFlags Declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

        public object? Copy(object? value) =>
            value switch
            {
                null or Task => value,
                Type type => Map(type),
                Delegate lambda => Delegate.CreateDelegate(
                    Map(lambda.GetType()),
                    Copy(lambda.Target),
                    Map(lambda.Method)
                ),
                _ when copies.TryGetValue(value, out var copy) => copy,
                _ when Map(value.GetType()) == value.GetType() => value,
                Array array => CopyArray(array),
                _ => CopyFields(value),
            };

        private Array CopyArray(Array array)
        {
            var copy = Array.CreateInstanceFromArrayType(Map(array.GetType()), array.Length);
            copies[array] = copy;
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(Copy(array.GetValue(i)), i);
            return copy;
        }

        private object CopyFields(object value)
        {
            var copy = copies[value] = RuntimeHelpers.GetUninitializedObject(Map(value.GetType()));
            for (var type = value.GetType(); type is not null; type = type.BaseType)
                foreach (var field in type.GetFields(Declared))
                    Map(type).GetField(field.Name, Declared)!.SetValue(copy, Copy(field.GetValue(value)));
            return copy;
        }

        private MethodInfo Map(MethodInfo method)
        {
            var mapped = (MethodInfo)
                Map(method.DeclaringType!).GetMemberWithSameMetadataDefinitionAs(Definition(method));
            return method.IsGenericMethod
                ? mapped.MakeGenericMethod([.. method.GetGenericArguments().Select(Map)])
                : mapped;
        }

        private MethodBase Definition(MethodInfo method) =>
            Map(method.Module.Assembly).ManifestModule.ResolveMethod(method.MetadataToken)!;

        private Type Map(Type type) =>
            type switch
            {
                { IsSZArray: true } => Map(type.GetElementType()!).MakeArrayType(),
                { IsConstructedGenericType: true } => Map(type.GetGenericTypeDefinition())
                    .MakeGenericType([.. type.GenericTypeArguments.Select(Map)]),
                _ => Map(type.Assembly).GetType(type.FullName!, throwOnError: true)!,
            };

        private Assembly Map(Assembly assembly) =>
            HoldsGameState(assembly.GetName()) ? context.LoadFromAssemblyName(assembly.GetName()) : assembly;
    }
}
