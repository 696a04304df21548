/*
 * Starts the generator command and passes on its exit code.
 */
using Hatchery.ContentGen;

return GeneratorCommand.Run(args);
