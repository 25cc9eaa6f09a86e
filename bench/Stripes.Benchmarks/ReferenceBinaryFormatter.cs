using System.Reflection;
using System.Runtime.Serialization;
#pragma warning disable SYSLIB0011, SYSLIB0050, SYSLIB0051 // the obsolete serializer is the point of the comparison
using System.Runtime.Serialization.Formatters.Binary;

namespace Stripes.Benchmarks;

/// <summary>
/// .NET's own binary serializer, set up to write the same game data as our save file. The game's classes are
/// not marked serializable, so a surrogate writes each one's public properties, as our writer does.
/// </summary>
internal static class ReferenceBinaryFormatter
{
    public static BinaryFormatter Create()
    {
        // Off by default in .NET; switched on here, in the benchmark's own process, before its first use.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        var selector = new SurrogateSelector();
        var context = new StreamingContext(StreamingContextStates.All);
        var game = typeof(Stripes.Core.Career.GameData).Assembly;
        var classes = game.GetTypes().Where(t => t.IsClass && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null).ToList();
        foreach (var type in classes)
        {
            selector.AddSurrogate(type, context, new PropertySurrogate());
        }

        // A list of the game's classes holds an array of them, which the serializer refuses; write its items instead.
        var lists = classes.SelectMany(Properties).Select(p => p.PropertyType)
            .Where(t => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) && t.GetGenericArguments()[0].Assembly == game)
            .Distinct();
        foreach (var list in lists)
        {
            selector.AddSurrogate(list, context, new ListSurrogate());
        }

        return new BinaryFormatter { SurrogateSelector = selector };
    }

    private static IEnumerable<PropertyInfo> Properties(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0);

    private sealed class ListSurrogate : ISerializationSurrogate
    {
        public void GetObjectData(object obj, SerializationInfo info, StreamingContext context) =>
            info.AddValue("Items", ((System.Collections.IList)obj).Cast<object?>().ToArray());

        public object SetObjectData(object obj, SerializationInfo info, StreamingContext context, ISurrogateSelector? selector)
        {
            var list = (System.Collections.IList)Activator.CreateInstance(obj.GetType())!;
            foreach (var item in (object?[])info.GetValue("Items", typeof(object[]))!)
            {
                list.Add(item);
            }

            return list;
        }
    }

    private sealed class PropertySurrogate : ISerializationSurrogate
    {
        public void GetObjectData(object obj, SerializationInfo info, StreamingContext context)
        {
            foreach (var property in Properties(obj.GetType()))
            {
                var value = property.GetValue(obj);
                info.AddValue(property.Name, value, value?.GetType() ?? property.PropertyType);
            }
        }

        public object SetObjectData(object obj, SerializationInfo info, StreamingContext context, ISurrogateSelector? selector)
        {
            foreach (var property in Properties(obj.GetType()))
            {
                property.SetValue(obj, info.GetValue(property.Name, property.PropertyType));
            }

            return obj;
        }
    }
}
