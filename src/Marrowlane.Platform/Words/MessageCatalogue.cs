using Linguini.Bundle;
using Linguini.Bundle.Builder;
using Linguini.Shared.Types.Bundle;

namespace Marrowlane.Platform;

/// <summary>
/// One language's messages, read from its Fluent files. A file that does not parse keeps the
/// messages it could read; what went wrong is in <see cref="Problems"/>, and the messages lost
/// come from the fallback language.
/// </summary>
public sealed class MessageCatalogue
{
    private readonly FluentBundle bundle;
    private readonly Lock gate = new();

    private MessageCatalogue(string code, FluentBundle bundle, IReadOnlyList<string> problems)
    {
        Code = code;
        this.bundle = bundle;
        Problems = problems;
        Ids = [.. bundle.GetMessageEnumerable().SelectMany(Named).Order(StringComparer.Ordinal)];
    }

    /// <summary>The language's code: "en", "es", "de".</summary>
    public string Code { get; }

    /// <summary>Every message id the files hold, and each attribute as "id.attribute".</summary>
    public IReadOnlyList<string> Ids { get; }

    /// <summary>What could not be read, one line a fault, naming its file.</summary>
    public IReadOnlyList<string> Problems { get; }

    /// <summary>Reads <paramref name="files"/> (name and text) as the messages of <paramref name="code"/>, whose plural rules they follow.</summary>
    public static MessageCatalogue Read(string code, IEnumerable<(string Name, string Text)> files)
    {
        var bundle = FluentBundle.MakeUnchecked(new FluentBundleOption { Locales = [Words.CultureOf(code).Name], UseIsolating = false });
        var problems = new List<string>();
        foreach (var (name, text) in files)
        {
            try
            {
                if (!bundle.AddResource(text, out var errors))
                {
                    problems.AddRange(errors.Select(error => $"{name}: {error}"));
                }
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                problems.Add($"{name}: {ex.Message}");
            }
        }
        return new MessageCatalogue(code, bundle, problems);
    }

    /// <summary>Whether the message (or "id.attribute") is here.</summary>
    public bool Has(string id)
    {
        var (message, attribute) = Split(id);
        lock (gate)
        {
            return bundle.TryGetAstMessage(message, out var ast) &&
                (attribute is null ? ast.Value is not null : ast.Attributes.Any(a => a.Id.ToString() == attribute));
        }
    }

    /// <summary>The message in words, or null when it is missing or its variables do not fit it (<paramref name="problem"/> says which).</summary>
    public string? Format(string id, IDictionary<string, IFluentType> args, out string? problem)
    {
        if (!Has(id))
        {
            problem = "missing";
            return null;
        }
        var (message, attribute) = Split(id);
        lock (gate)
        {
            if (!bundle.TryGetMessage(message, attribute, args, out var errors, out var text) || text is null)
            {
                problem = errors is { Count: > 0 } ? string.Join("; ", errors) : "empty";
                return null;
            }
            problem = errors is { Count: > 0 } ? string.Join("; ", errors) : null;
            return problem is null ? text : null;
        }
    }

    private IEnumerable<string> Named(string id)
    {
        if (!bundle.TryGetAstMessage(id, out var ast))
        {
            yield break;
        }
        if (ast.Value is not null)
        {
            yield return id;
        }
        foreach (var attribute in ast.Attributes)
        {
            yield return $"{id}.{attribute.Id}";
        }
    }

    private static (string Message, string? Attribute) Split(string id)
    {
        var dot = id.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 ? (id, null) : (id[..dot], id[(dot + 1)..]);
    }
}
