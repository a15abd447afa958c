/*
 * Ties the Timeline type to its file ending for YAML loading.
 */
using Windage.Engine.Content;

namespace Windage.Engine.Timelines;

internal sealed class TimelineLoader() : YamlAssetLoader<Timeline>(".timeline.yaml");
