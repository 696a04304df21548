using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>
/// A request body as a typed record: a handler parameter of such a type is read and checked by
/// <see cref="RequestReader"/> before the handler runs.
/// </summary>
public interface IRequest<TSelf> : IBindableFromHttpContext<TSelf> where TSelf : class, IRequest<TSelf>
{
    static abstract JsonTypeInfo<TSelf> JsonType { get; }

    static ValueTask<TSelf?> IBindableFromHttpContext<TSelf>.BindAsync(HttpContext context, ParameterInfo parameter) =>
        RequestReader.ReadAsync(context, TSelf.JsonType);
}
