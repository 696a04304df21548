global using Hatchery.Engine.Hosting;
global using Hatchery.Engine.Logging;
global using Hatchery.Engine.Objects;
global using Hatchery.Engine.Routines;
global using Hatchery.Engine.Scenes;
global using Hatchery.Engine.Storage;
global using Hatchery.Engine.Timing;
global using System.Collections;
global using System.Numerics;
global using Hatchery.Engine.Rendering;
// The hub, the shared enumerations and helpers, and the data model are reached everywhere by their short names.
global using Hatchery.Core;
global using Hatchery.Core.Hub;
global using Data = Hatchery.Services.Data;
