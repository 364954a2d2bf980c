using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Game.Main1;

/// <summary>A file of JSON lines in the data folder. When it is full it replaces its predecessor, so the two stay bounded.</summary>
internal sealed class ReportFile(string relativePath)
{
    private const long SizeLimit = 512 << 10;

    private static readonly ReportJson s_json = new(new JsonSerializerOptions(ReportJson.Default.Options)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    private readonly string m_path = DataFolder.Locate(relativePath);
    private readonly Lock m_lock = new();
    private bool m_isFailing;

    /// <summary>Adds a line, from any thread. A report that cannot be written is lost; the game goes on.</summary>
    public void Append<T>(T report)
    {
        lock (m_lock)
        {
            try
            {
                var file = new FileInfo(m_path);
                file.Directory?.Create();
                if (file.Exists && file.Length > SizeLimit)
                {
                    File.Move(m_path, m_path + ".old", overwrite: true);
                }

                File.AppendAllText(m_path, JsonSerializer.Serialize(report, (JsonTypeInfo<T>)s_json.GetTypeInfo(typeof(T))!) + "\n");
                m_isFailing = false;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A full disk lets the file be made and nothing be written to it.
                if (new FileInfo(m_path) is { Exists: true, Length: 0 })
                {
                    File.Delete(m_path);
                }

                if (!m_isFailing)
                {
                    m_isFailing = true;
                    Log.Warning($"{m_path} cannot be written: {exception.Message}");
                }
            }
        }
    }
}
